namespace Vantor.UI;

/// <summary>Writes a plain image's scaled size, signed by corner, into its second texture coordinates.</summary>
public class ShadowImage : MeshEffect
{
    static readonly Vector2[] uv = [new(-1, -1), new(-1, 1), new(1, 1), new(1, -1)];

    public RectTransform rectTransform => RectTransform;

    public override void Alter(VertexMesh mesh)
    {
        Vector2 size = rectTransform.ExtraSize * rectTransform.LocalScale.XY;
        for (int i = 0; i < Math.Min(uv.Length, mesh.Vertices.Count); i++)
            mesh.Span[i].Uv2 = size * uv[i];
    }
}

/// <summary>Gives an image second texture coordinates that run from 0 to 1 across it, whatever its sprite.</summary>
public class SpriteLocalUV : MeshEffect
{
    Image? _image;

    public Image? image => _image ??= Find<Image>();

    public override void Alter(VertexMesh mesh)
    {
        if (image?.RectTransform.ExtraSize is not { X: not 0, Y: not 0 } size)
            return;
        foreach (ref Vertex vertex in mesh.Span)
            vertex.Uv2 = vertex.Position.XY / size + new Vector2(0.5f);
    }
}

/// <summary>Keeps a copy of its rectangle's placement, refreshed every frame.</summary>
public class SetShaderWroldPos : RectBehaviour
{
    public Rect rect;
    public Vector2 sizeDelta;
    public Vector2 anchoredPosition;

    public RectTransform rectTransform => RectTransform;

    protected override void EachFrame() =>
        (rect, sizeDelta, anchoredPosition) = (rectTransform.Rect, rectTransform.ExtraSize, rectTransform.Offset);
}
