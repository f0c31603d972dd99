/*
 * Gives access to single components of a transform's position, rotation, Euler angles and local
 * scale. A getter picks one component from the property. A setter reads the whole value, changes
 * one component in a copy and assigns the copy back, since changing a field of the returned copy
 * alone would not reach the transform. Setting several components therefore takes one read and one
 * write for each.
 */
namespace Vantor.Util;

// One component at a time; the others are kept. A quaternion is not normalised again.
public static partial class TransformExtension
{
    extension(Transform t)
    {
        public float GetPositionX() => t.Position.X;
        public float GetPositionY() => t.Position.Y;
        public float GetPositionZ() => t.Position.Z;
        public void SetPositionX(float x) => t.Position = t.Position with { X = x };
        public void SetPositionY(float y) => t.Position = t.Position with { Y = y };
        public void SetPositionZ(float z) => t.Position = t.Position with { Z = z };

        public float GetLocalPositionX() => t.LocalPosition.X;
        public float GetLocalPositionY() => t.LocalPosition.Y;
        public float GetLocalPositionZ() => t.LocalPosition.Z;
        public void SetLocalPositionX(float x) => t.LocalPosition = t.LocalPosition with { X = x };
        public void SetLocalPositionY(float y) => t.LocalPosition = t.LocalPosition with { Y = y };
        public void SetLocalPositionZ(float z) => t.LocalPosition = t.LocalPosition with { Z = z };

        // These are raw quaternion components, not angles; the Euler accessors further down deal
        // in angles.
        public float GetRotationX() => t.Rotation.X;
        public float GetRotationY() => t.Rotation.Y;
        public float GetRotationZ() => t.Rotation.Z;
        public float GetRotationW() => t.Rotation.W;
        public void SetRotationX(float x) => t.Rotation = t.Rotation with { X = x };
        // Starting from the identity (0, 0, 0, 1), a y of 1 assigns (0, 1, 0, 1), whose length is
        // about 1.41 instead of 1. Changing a rotation through several of these calls can also
        // assign intermediate values that are not unit length.
        public void SetRotationY(float y) => t.Rotation = t.Rotation with { Y = y };
        public void SetRotationZ(float z) => t.Rotation = t.Rotation with { Z = z };
        public void SetRotationW(float w) => t.Rotation = t.Rotation with { W = w };

        public float GetLocalRotationX() => t.LocalRotation.X;
        public float GetLocalRotationY() => t.LocalRotation.Y;
        public float GetLocalRotationZ() => t.LocalRotation.Z;
        public float GetLocalRotationW() => t.LocalRotation.W;
        public void SetLocalRotationX(float x) => t.LocalRotation = t.LocalRotation with { X = x };
        public void SetLocalRotationY(float y) => t.LocalRotation = t.LocalRotation with { Y = y };
        public void SetLocalRotationZ(float z) => t.LocalRotation = t.LocalRotation with { Z = z };
        public void SetLocalRotationW(float w) => t.LocalRotation = t.LocalRotation with { W = w };

        public float GetEulerAnglesX() => t.Euler.X;
        public float GetEulerAnglesY() => t.Euler.Y;
        public float GetEulerAnglesZ() => t.Euler.Z;
        public void SetEulerAnglesX(float x) => t.Euler = t.Euler with { X = x };
        // The other two angles written back are whatever Euler reports at the moment of the call,
        // so successive calls for different axes each build on the result of the one before.
        public void SetEulerAnglesY(float y) => t.Euler = t.Euler with { Y = y };
        public void SetEulerAnglesZ(float z) => t.Euler = t.Euler with { Z = z };

        public float GetLocalEulerAnglesX() => t.LocalEuler.X;
        public float GetLocalEulerAnglesY() => t.LocalEuler.Y;
        public float GetLocalEulerAnglesZ() => t.LocalEuler.Z;
        public void SetLocalEulerAnglesX(float x) => t.LocalEuler = t.LocalEuler with { X = x };
        public void SetLocalEulerAnglesY(float y) => t.LocalEuler = t.LocalEuler with { Y = y };
        public void SetLocalEulerAnglesZ(float z) => t.LocalEuler = t.LocalEuler with { Z = z };

        public float GetLocalScaleX() => t.LocalScale.X;
        public float GetLocalScaleY() => t.LocalScale.Y;
        public float GetLocalScaleZ() => t.LocalScale.Z;
        public void SetLocalScaleX(float x) => t.LocalScale = t.LocalScale with { X = x };
        public void SetLocalScaleY(float y) => t.LocalScale = t.LocalScale with { Y = y };
        public void SetLocalScaleZ(float z) => t.LocalScale = t.LocalScale with { Z = z };

        // Unlike the setters above, it doesn't read the old scale: all three components are
        // replaced, so 2 gives (2, 2, 2) and any earlier difference between the axes is lost.
        public void SetLocalScale(float uniformScale) => t.LocalScale = new Vector3(uniformScale);
    }
}
