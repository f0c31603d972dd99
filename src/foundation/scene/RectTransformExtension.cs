/*
 * Reads and sets a rectangle's size, whole or along one axis, and reads its corners. The corner
 * getters go through one private helper, which takes an index from 0 to 3, clockwise from the
 * bottom left, and chooses between world and local coordinates.
 */
namespace Vantor.Util;

/// <summary>The size and the corners of a UI rectangle. Setting a size keeps the anchors.</summary>
public static class RectTransformExtension
{
    extension(RectTransform rect)
    {
        public Vector2 GetSize() => rect.Size;

        // The Axis argument selects the transform's own SetSize, not the overloads declared here,
        // which set both dimensions at once.
        public void SetWidth(float width) => rect.SetSize(Axis.Horizontal, width);

        public void SetHeight(float height) => rect.SetSize(Axis.Vertical, height);

        public void SetSize(float width, float height) => rect.Size = new Vector2(width, height);

        public void SetSize(Vector2 size) => rect.Size = size;

        /// <summary>Bottom left, top left, top right, bottom right.</summary>
        public Vector3[] GetCorners(bool isWorldSpace = true) =>
            [.. Enumerable.Range(0, 4).Select(corner => Corner(rect, corner, isWorldSpace))];

        public Vector3 GetLeftBottonCorner(bool isWorldSpace = true) => Corner(rect, 0, isWorldSpace);

        public Vector3 GetLeftTopCorner(bool isWorldSpace = true) => Corner(rect, 1, isWorldSpace);

        public Vector3 GetRightTopCorner(bool isWorldSpace = true) => Corner(rect, 2, isWorldSpace);

        public Vector3 GetRightBottonCorner(bool isWorldSpace = true) => Corner(rect, 3, isWorldSpace);
    }

    static Vector3 Corner(RectTransform rect, int corner, bool isWorldSpace) =>
        isWorldSpace ? rect.WorldCorner(corner) : rect.LocalCorner(corner);
}
