/*
 * Checks the texture drawing functions by comparing pixels with small text pictures. Each named
 * case is drawn twice, directly and between BenginDraw and EndDraw, and both ways must give
 * identical pixels. A batch gathers its changes and applies them to the texture when it ends, so
 * the order of opening, drawing and ending matters.
 */
using static Vantor.Render.DrawTexutre;

namespace Brakmor.Tests;

public class DrawTexutreTests : EngineTest
{
    static readonly Color Ink = Color.Red;

    // Each picture is five rows of five pixels, the top row first.
    static readonly Dictionary<string, (Action<Texture> Draw, string Picture)> Cases = new()
    {
        ["outline"] = (t => DrawRectangle(t, 0, 0, 5, 5, Ink, 1), "##### #...# #...# #...# #####"),
        ["moved rectangle"] = (t => FillRectangle(t, -2, 3, 4, 9, Ink), "####. ####. ..... ..... ....."),
        ["shallow line"] = (t => DrawLine(t, 4, 2, 0, 0, Ink, 1), "..... ..... ..... ..##. ##..."),
        ["upright line"] = (t => DrawLine(t, 3, 4, 3, 0, Ink, 1), "..... ...#. ...#. ...#. ...#."),
        ["steep line"] = (t => DrawLine(t, 0, 4, 2, 0, Ink, 1), "#.... #.... .#... .#... ....."),
        ["thick line"] = (t => DrawLine(t, 0, 0, 2, 0, Ink, 2), "..... ..... ..... ###.. ###.."),
        ["ring"] = (t => DrawCircle(t, 2, 2, 3, Ink, 1), "##### #...# #...# #...# #####"),
        ["ring thicker than wide"] = (t => DrawCircle(t, 2, 2, 2, Ink, 9), "..... .###. .###. .###. ....."),
        ["point"] = (t => DrawPoint(t, 4, 4, Ink, 2), "...## ...## ..... ..... ....."),
        ["point outside"] = (t => DrawPoint(t, 5, 4, Ink, 3), "..... ..... ..... ..... ....."),
        ["polygon"] = (t => FillPolygon(t, Ink, new(0, 0), new(4, 0), new(0, 4)), "#.... ##... #.#.. #..#. ####."),
        ["curve"] = (t => DrawCurve(t, Ink, 0.5f, 1, new(0, 0), new(2, 4), new(4, 0)), "..#.. .##.. .#.#. #..#. #...."),
    };

    /// <summary>
    /// Names serve as test data because xUnit can serialise strings but not delegates; the drawing
    /// actions are looked up again by key.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Shapes_come_out_alike_in_a_batch_and_outside_one(string name)
    {
        (Texture direct, Texture batched) = (new(5, 5), new(5, 5));
        Cases[name].Draw(direct);
        BenginDraw(batched);
        Cases[name].Draw(batched);
        EndDraw(batched);

        Assert.Equal(Cases[name].Picture, PictureOf(direct));
        Assert.Equal(direct.Pixels, batched.Pixels);
        // The whole batch counts as a single change to the texture, however many pixels the shape
        // sets.
        Assert.Equal(1, batched.Revision);
    }

    [Fact]
    public void A_batch_keeps_what_was_drawn_before_it_and_cannot_be_opened_twice()
    {
        var texture = new Texture(3, 1);
        BenginDraw(texture);
        Clear(texture);
        EndDraw(texture);
        // Drawn outside a batch, so it lands in the texture at once. The next batch has to start
        // from these pixels, or this point would be lost when it ends.
        DrawPoint(texture, 0, 0, Ink, 1);

        BenginDraw(texture);
        DrawPoint(texture, 2, 0, Ink, 1);
        // Opening again is refused with a logged error and must not discard the point already
        // waiting in the open batch.
        BenginDraw(texture);
        // The point at x = 2 is still pending, so the texture shows just the earlier one until
        // EndDraw.
        Assert.Equal("#..", PictureOf(texture));
        EndDraw(texture);

        Assert.Equal([Ink, Color.White, Ink], texture.Pixels.Select(pixel => (Color)pixel));
        Assert.Equal("Batch draw not end", Assert.Single(Host.TakeErrors()).Text);
    }

    /// <summary>
    /// Pixels are stored with the bottom row first, so the rows are reversed to print the top one
    /// first. Any colour other than Ink prints as a dot, which is why white and untouched pixels
    /// look alike here.
    /// </summary>
    static string PictureOf(Texture texture) => string.Join(' ', texture.Pixels.Chunk(texture.Width).Reverse()
        .Select(row => string.Concat(row.Select(pixel => (Color)pixel == Ink ? '#' : '.'))));
}
