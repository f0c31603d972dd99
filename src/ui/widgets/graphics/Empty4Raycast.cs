namespace Vantor.UI;

/// <summary>Draws nothing, but the pointer hits its rectangle.</summary>
public class Empty4Raycast : Graphic
{
    protected override void Fill(VertexMesh mesh) { }
}
