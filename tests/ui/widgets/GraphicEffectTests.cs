/*
 * Tests effects that change how a graphic is drawn by looking at their output: vertex colours,
 * second texture coordinates, the number of glyph quads, the style of drawn vertices and a
 * material's offset. Tests show one element from markup, set the effect going and compare numbers.
 * The shipped content is not mounted at the start, which the greying test relies on.
 */
using Vantor.UI;

namespace Brakmor.Tests;

public class GraphicEffectTests : CanvasTest
{
    // The corners run bottom left, top left, top right, bottom right.
    [Theory]
    [InlineData("Vertical", 1, 1, 0, 0)]
    [InlineData("Horizontal", 0, 1, 1, 0)]
    [InlineData("LeftBank", 1, 0.5f, 0, 0.5f)]
    [InlineData("RightBank", 0.5f, 1, 0.5f, 0)]
    public void A_gradient_colours_the_corners_also_after_another_effect(string type, float a, float b, float c, float d)
    {
        Show("<Rect name='Box'><Image color='#ffffff80' /><Gradient endColor='white' /></Rect>");
        RectOf("Box").SceneObject.Add<Gradient>().Type = Enum.Parse<Gradient.GradientType>(type);

        Image box = Get<Image>("Box");
        // The type names do not tell the direction: "Vertical" runs from white on the left to
        // black on the right and "Horizontal" from white at the top to black at the bottom, while
        // the two banks run along the diagonals and have 0.5 at the corners between.
        float[] greys = [a, b, c, d];
        for (int corner = 0; corner < 4; corner++)
        {
            var expected = new Color(greys[corner], greys[corner], greys[corner], 0.5f);
            List<Vertex> there = box.Mesh.Vertices.FindAll(v => v.Position == box.RectTransform.LocalCorner(corner));
            // Needed because Assert.All passes on an empty list.
            Assert.NotEmpty(there);
            Assert.All(there, vertex => Near.Equal(expected, vertex.Color));
        }
    }

    /// <summary>
    /// Worked per channel with #ff0080 and #80ff00: adding gives ff (cut off at the top), ff and
    /// 80; multiplying gives 80, 00 and 00.
    /// </summary>
    [Theory]
    [InlineData("Additive", "#ffff80")]
    [InlineData("Multiply", "#800000")]
    public void A_gradient_can_blend_with_the_graphics_colour(string mode, string expected)
    {
        Show($"<Rect name='Box'><Image color='#ff0080' /><Gradient startColor='#80ff00' blendMode='{mode}' /></Rect>");
        Near.Equal(Color.Parse(expected), Get<Image>("Box").Mesh.Vertices[0].Color);
    }

    [Theory]
    [InlineData("Hello")]
    [InlineData("He l lo")]
    public void A_typewriter_shows_one_more_character_each_interval(string text)
    {
        Show($"<Rect name='Text' size='400 50'><Label text='{text}' /><TypewritingEffect /></Rect>");
        TypewritingEffect writer = Get<TypewritingEffect>("Text");
        // A glyph is drawn as two triangles, so six indices make one character.
        int Quads() => Get<Label>("Text").Mesh.Indices.Count / 6;

        Host.Step(0.25f);
        Assert.Equal(0, Quads());
        // Both texts have five visible letters and must take five intervals, so a space neither
        // draws a quad nor costs an interval.
        for (int shown = 1; shown <= 5; shown++)
        {
            Host.Run(0.26f, 0.13f);
            Assert.Equal((shown, true), (Quads(), writer.isShowing));
        }
        // The writer reports its end one interval after the last letter has appeared.
        Host.Run(0.26f, 0.13f);
        Assert.False(writer.isShowing);

        writer.StartWriting();
        Assert.Equal(0, Quads());
        // Stopping early shows the whole text at once instead of leaving it cut off.
        writer.StopWriting();
        Assert.Equal(5, Quads());
    }

    [Fact]
    public void Greying_needs_its_material_and_can_be_undone()
    {
        Show("<Rect name='Box'><Image color='red' /></Rect>");
        Image box = Get<Image>("Box");
        // Without the content the material cannot be found: one error is logged and nothing turns
        // grey. A second Init after mounting must make up for it.
        UIGrey.Init();
        Assert.Equal("没有找到UI/Default-Grey，你是否移除了它?", Assert.Single(Host.TakeErrors()).Text);
        Assert.False(UIGrey.IsGrey(box));

        ResourceStore.Library.Mount(Repository.Content);
        UIGrey.Init();
        foreach (bool grey in new[] { true, false })
        {
            UIGrey.SetGreyMaterail(box, grey);
            Assert.Equal((grey, grey ? 1f : 0f), (UIGrey.IsGrey(box), Host.DrawFrame().Vertices[0].Style));
        }
    }

    /// <summary>
    /// ShadowImage spans the full size to either side of the centre, so a width of 200 gives -200
    /// to 200 and not -100 to 100; SpriteLocalUV runs from 0 to 1 whatever the size.
    /// </summary>
    [Theory]
    [InlineData("ShadowImage", -200, -100, 200, 100)]
    [InlineData("SpriteLocalUV", 0, 0, 1, 1)]
    public void Second_texture_coordinates_follow_the_size(string effect, float left, float low, float right, float top)
    {
        Show($"<Rect name='Box' size='200 100'><Image /><{effect} /></Rect>");
        Assert.Equal(
            [new(left, low), new(left, top), new(right, top), new Vector2(right, low)],
            Get<Image>("Box").Mesh.Vertices.Select(vertex => vertex.Uv2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_scrolls_on_the_shared_material_or_on_a_copy(bool shared)
    {
        AddContent("Water.xml", "<Material />");
        SceneObject river = Spawn(
            $"<Object><MeshRenderer material='Water' /><UVMove speed='2 0' sharedMaterial='{shared}' /></Object>");
        Host.Run(0.5f);
        // A speed of 2 for 0.5 s gives an offset of 1. The stored material moves along only when
        // it is shared; otherwise the renderer scrolls a copy.
        Near.Equal(Vector2.UnitX, river.Find<Renderer>()!.Material!.TextureOffset);
        Near.Equal(shared ? Vector2.UnitX : Vector2.Zero, ResourceStore.Load<Material>("Water")!.TextureOffset);
    }
}
