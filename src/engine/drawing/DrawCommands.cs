namespace Stage;

/// <summary>The light on a view: a sun, and an ambient colour that blends from the ground's to the sky's.</summary>
public readonly record struct Lighting(Vector3 ToSun, Color Sun, Color Sky, Color Ground);

/// <summary>
/// How positions reach the screen. The matrix is left-handed and gives depths from 0 to 1; right and up are the
/// screen's axes in the view's space, for things that face the viewer.
/// </summary>
public readonly record struct View(Matrix4x4 ToClip, Vector3 Eye, Vector3 Right, Vector3 Up, Lighting Lighting);

public enum DrawKind
{
    /// <summary>Empties the depth buffer, and paints the background unless that is clear.</summary>
    Clear,

    /// <summary>A run of <see cref="DrawList.Instances"/> of one geometry.</summary>
    Meshes,

    /// <summary>A run of <see cref="DrawList.Vertices"/>, three a triangle, with one texture.</summary>
    Pictures,

    /// <summary>The same with the <see cref="GlyphAtlas"/> for a texture.</summary>
    Glyphs,
}

/// <summary>All that must be alike for two things to be drawn in one call. A clip is in screen pixels.</summary>
public readonly record struct DrawState(
    DrawKind Kind,
    int View,
    bool TestsDepth = false,
    bool WritesDepth = false,
    Rect? Clip = null,
    Texture? Texture = null,
    Geometry? Geometry = null,
    Material? Material = null);

public record struct DrawCommand(DrawState State, int First, int Count, Color Background = default);

public readonly record struct MeshInstance(Matrix4x4 ToWorld, Color Color);

/// <summary>
/// The colour is premultiplied, so that an alpha of 0 adds light and both kinds of blending share a call.
/// The style is a picture's greyness, or the level of the distance field at which a glyph ends.
/// </summary>
public readonly record struct FlatVertex(Vector3 Position, ColorBytes Color, Vector2 Uv, float Style);
