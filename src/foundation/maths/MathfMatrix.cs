using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Vantor.Maths;

/// <summary>A 4×4 transform for column vectors: in <c>a * b</c>, b applies first. Angles are in degrees.</summary>
public class MathfMatrix
{
    /// <summary>Column by column; the translation is at 12, 13 and 14.</summary>
    public float[] m;

    public MathfMatrix() => LoadIdentity();

    MathfMatrix(Matrix4x4 values) => m = Unpack(values);

    // The base library's matrix is for row vectors and stored row by row, which comes to the same sixteen numbers.
    Matrix4x4 Packed => MemoryMarshal.Cast<float, Matrix4x4>(m)[0];

    public static Vector3 operator *(MathfMatrix a, Vector3 v) => a.TransformVector(v);

    public static MathfMatrix operator *(MathfMatrix a, MathfMatrix b) => new(b.Packed * a.Packed);

    public static MathfMatrix Translate(float x, float y, float z) => new(Matrix4x4.CreateTranslation(x, y, z));

    public static MathfMatrix RotateX(float degree) => new(Matrix4x4.CreateRotationX(Radians(degree)));

    public static MathfMatrix RotateY(float degree) => new(Matrix4x4.CreateRotationY(Radians(degree)));

    public static MathfMatrix RotateZ(float degree) => new(Matrix4x4.CreateRotationZ(Radians(degree)));

    public static MathfMatrix Scale(float _In) => Scale3D(_In, _In, _In);

    public static MathfMatrix Scale3D(float x, float y, float z) => new(Matrix4x4.CreateScale(x, y, z));

    [MemberNotNull(nameof(m))]
    public void LoadIdentity() => m = Unpack(Matrix4x4.Identity);

    public Vector3 TransformVector(Vector3 v) => Vector3.Transform(v, Packed);

    static float Radians(float degree) => MathF.Abs(degree) < MathfUtil.Tiny ? 0 : float.DegreesToRadians(degree);

    static float[] Unpack(Matrix4x4 values) => MemoryMarshal.Cast<Matrix4x4, float>([values]).ToArray();
}
