/*
 * Checks the meshes and textures that labels and images produce: when a mesh is filled again,
 * which part a filled or bordered image covers, and how large a sprite is painted. The tests read
 * Mesh.Vertices or the commands of a drawn frame, with four vertices to a quad. CountingEffect
 * hooks into the filling of a mesh to count how often it happens.
 */
namespace Brakmor.Tests;

public class GraphicTests : CanvasTest
{
    [Fact]
    public void A_mesh_is_filled_again_only_after_a_change()
    {
        Show("""<Rect name="Text"><Label text="a b" /></Rect>""");
        Label label = Get<Label>("Text");
        CountingEffect effect = label.SceneObject.Add<CountingEffect>();
        // The counts add up over the steps. Setting an equal text or moving the label costs no
        // fill; a new size, a new text or MarkDirty costs one.
        Host.IsVisible = true;
        (Action Change, int Fills)[] steps =
        [
            (() => { }, 1),
            (() => label.Text = "a b", 1),
            (() => label.RectTransform.Offset += Vector2.One, 1),
            (() => label.RectTransform.Size *= 2, 2),
            (() => label.Text = "<b>abc</b>", 3),
            (effect.MarkDirty, 4),
        ];

        foreach ((Action change, int fills) in steps)
        {
            change();
            Host.Run(0.05f);
            Assert.Equal(fills, effect.Fills);
        }
        // The tags are markup here, so abc alone makes quads.
        Assert.Equal(3 * 4, label.Mesh.Vertices.Count);
    }

    /// <summary>
    /// Corners are relative to the centre of a 200 by 100 box. A quarter from the left ends at -100
    /// + 50 = -50. Radial filling starts at the top and runs clockwise, or the other way when
    /// reversed. An amount of 7 counts as 1, and the square sprite then takes 100 by 100.
    /// </summary>
    [Theory]
    [InlineData("fillShape='Horizontal' fillAmount='0.25'", -100, -50, -50, 50)]
    [InlineData("fillShape='Vertical' fillAmount='0.25' fillReversed='true'", -100, 25, 100, 50)]
    [InlineData("fillShape='Radial' fillAmount='0.25'", 0, 0, 100, 50)]
    [InlineData("fillShape='Radial' fillAmount='0.5' fillReversed='true'", -100, -50, 0, 50)]
    [InlineData("fillAmount='7' keepsAspect='true'", -50, -50, 50, 50)]
    public void A_filled_image_covers_its_part(string settings, float left, float bottom, float right, float top)
    {
        Show($"""<Rect name="Bar" size="200 100"><Image mode="Filled" {settings}><Sprite size="8" /></Image></Rect>""");

        Vector2[] corners = [.. Get<Image>("Bar").Mesh.Vertices.Select(vertex => vertex.Position.XY)];

        Near.Equal(new Vector2(left, bottom), corners.Aggregate(Vector2.Min));
        Near.Equal(new Vector2(right, top), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// A border of 10 at scale 2 is 20. Two of them need 40, so a height of 10 shrinks them to a
    /// quarter, 5, in width as well; the middle row vanishes and 3 by 2 slices remain.
    /// </summary>
    [Theory]
    [InlineData(100, 9, 20)]
    [InlineData(10, 6, 5)]
    public void Borders_keep_their_size_until_they_must_shrink_alike(float height, int slices, float corner)
    {
        Show($"""
            <Rect name="Box" size="200 {height}"><Image borderScale="2"><Sprite size="40" border="10" /></Image></Rect>
            """);

        List<Vertex> vertices = Get<Image>("Box").Mesh.Vertices;

        Assert.Equal(slices * 4, vertices.Count);
        Near.Equal(new Vector2(corner), (vertices[2].Position - vertices[0].Position).XY);
        // The border's share of the sprite, 10 of 40, stays the same however large it is drawn.
        Near.Equal(new Vector2(0.25f), vertices[2].Uv);
    }

    [Fact]
    public void A_sprite_is_painted_for_its_size_on_screen_and_never_for_less()
    {
        Show("""<Rect name="Icon" size="256"><Image><Sprite size="64" /></Image></Rect>""", "referenceSize='1080 1920'");

        // The reference size is twice the screen, so 256 units are 128 pixels at scale 1. The
        // smallest scale comes first, which shows that the floor of 128 does not depend on an
        // earlier, larger drawing.
        foreach ((float scale, int pixels) in new[] { (0.01f, 128), (0.4f, 128), (1, 128), (2, 256) })
        {
            RectOf("Icon").LocalScale = new Vector3(scale);
            Assert.Equal(pixels, Host.DrawFrame().Commands[^1].State.Texture!.Width);
        }
    }

    sealed class CountingEffect : MeshEffect
    {
        public int Fills { get; private set; }

        public override void Alter(VertexMesh mesh) => Fills++;
    }
}
