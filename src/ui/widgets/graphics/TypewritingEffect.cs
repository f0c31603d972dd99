namespace Vantor.UI;

/// <summary>
/// Reveals the label on its object a character at a time. Only drawn characters count: spaces and tags have no
/// quad, so they take no interval of their own.
/// </summary>
public class TypewritingEffect : MeshEffect
{
    /// <summary>Seconds of game time between two characters.</summary>
    public float m_TimeSpace = 0.25f;

    /// <summary>Starts over each time it is enabled.</summary>
    public bool beginOnStart = true;

    readonly List<Vertex> vertexList = [];
    int drawnCharacters;
    int m_Num;
    float m_TimeCount;
    Label? m_Text;

    public bool isShowing { get; private set; }

    /// <summary>How many characters are shown.</summary>
    public int CurrentNum => m_Num;

    /// <summary>The label's quads, counted each time its mesh is filled; reading its mesh fills it when due.</summary>
    int TextLength
    {
        get
        {
            _ = m_Text.OrNull()?.Mesh;
            return drawnCharacters;
        }
    }

    public void StartWriting()
    {
        m_TimeCount = Time.Now;
        Show(0, goesOn: true);
    }

    /// <summary>Shows the whole text at once.</summary>
    public void StopWriting() => Show(TextLength, goesOn: false);

    public override void Alter(VertexMesh mesh)
    {
        mesh.ReadStream(vertexList);
        drawnCharacters = vertexList.Count / TriangleStream.PerQuad;
        int kept = Math.Min(vertexList.Count, m_Num * TriangleStream.PerQuad);
        vertexList.RemoveRange(kept, vertexList.Count - kept);
        mesh.WriteStream(vertexList);
    }

    protected override void WhenCreated() => m_Text = Find<Label>();

    protected override void WhenEnabled()
    {
        if (beginOnStart)
            StartWriting();
    }

    protected override void EachFrame()
    {
        if (!isShowing || Time.Now - m_TimeCount <= m_TimeSpace)
            return;
        m_TimeCount = Time.Now;
        if (m_Num < TextLength)
            Show(m_Num + 1, goesOn: true);
        else
            StopWriting();
    }

    void Show(int characters, bool goesOn)
    {
        (m_Num, isShowing) = (characters, goesOn);
        MarkDirty();
    }
}
