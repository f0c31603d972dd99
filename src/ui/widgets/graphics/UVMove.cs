namespace Vantor.Render;

/// <summary>Scrolls the picture of a renderer's material.</summary>
public class UVMove : StageBehaviour
{
    const string MainPicture = "_MainTex";

    /// <summary>In texture coordinates a second.</summary>
    public Vector2 Speed;

    /// <summary>Which picture moves. A material has only its main one, so any other name moves nothing.</summary>
    public string PropertyName = MainPicture;

    /// <summary>Without one, the renderer on the same object.</summary>
    public Renderer? Renderer;

    /// <summary>Moves the picture for every renderer that shares the material.</summary>
    public bool SharedMaterial = true;

    Vector2 _offset;

    protected override void WhenCreated() => Renderer ??= Find<Renderer>();

    protected override void EachFrame()
    {
        _offset += Speed * Time.Delta;
        if (Renderer.Exists() && PropertyName == MainPicture)
            (SharedMaterial ? Renderer.Material : Renderer.OwnMaterial)?.TextureOffset = _offset;
    }
}
