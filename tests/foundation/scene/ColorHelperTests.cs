/*
 * Checks the colour arithmetic of ColorUtil and the colour extensions, and the pixel work of
 * TextureUtil. The expected values are worked out by hand from the channels, and Near allows for
 * rounding. No engine host is needed, so the class does not derive from EngineTest.
 */
using Vantor.Render;
using Vantor.Util;
using TextureUtil = Vantor.Render.TextureUtil;

namespace Brakmor.Tests.Foundation;

public class ColorHelperTests
{
    [Fact]
    public void The_hsv_blend_never_wraps_its_hue_and_is_opaque()
    {
        // Hue goes from 0 to 2/3 through 1/3, which is green. The shorter way round the colour
        // circle would pass through magenta.
        Near.Equal(Color.Green, ColorUtil.LerpHsv(Color.Red, Color.Blue, 0.5f));
        // Clear has hue, saturation and value 0, so the middle is hue 1/3 with both others 0.5,
        // and alpha is 1.
        Near.Equal(new Color(0.25f, 0.5f, 0.25f), ColorUtil.LerpHsv(Color.Clear, Color.Blue, 0.5f));
        Near.Equal(Color.Blue, ColorUtil.LerpHsv(Color.Red, Color.Blue.SetA(0.5f), 7));
        Near.Equal(Color.Yellow, ColorUtil.MoveTowardsHsv(Color.Red, Color.Blue, 1 / 6f));
    }

    [Fact]
    public void Channels_are_stepped_clamped_and_inverted_one_by_one()
    {
        var color = new Color(0.2f, 0.4f, 1, 0.3f);
        Near.Equal(new Color(0, 0.1f, 0.7f, 0.6f), ColorUtil.MoveTowards(color, Color.Black, 0.3f));
        // Limits apply per channel and may come in reverse: for red they are 1 and 0.5, and 0.2
        // becomes 0.5.
        Near.Equal(new Color(0.5f, 0.4f, 0.5f, 1), ColorUtil.Clamp(color, Color.Red, Color.Grey));
        Near.Equal(new Color(0.8f, 0.6f, 0, 0.7f), ColorUtil.ComplementaryColour(color, inserveAlpha: true));
        Near.Equal(new Color(1, 0, 1, 0.3f), color.SetR(2).SetG(-1));
    }

    [Fact]
    public void Hue_saturation_and_value_are_read_and_replaced()
    {
        // Red is the largest channel, so the hue is (0 - 0.5) / 6 = -1/12, brought into range by
        // adding 1.
        Assert.Equal(11 / 12f, new Color(1, 0, 0.5f).GetH(), 0.0001f);
        Near.Equal(new Color(0.25f, 0.25f, 0.5f), Color.Red.SetH(2 / 3f).SetS(0.5f).SetV(0.5f));
        Near.Equal(Color.Black, Color.Red.SetH(2));
    }

    [Fact]
    public void Colours_are_written_truncated_and_read_from_hex()
    {
        var violet = new Color(0.5f, 0, 1, 0.5f);
        // 0.5 * 255 is 127.5, cut to 127 or 7f; rounding would give 80.
        Assert.Equal(("#7f00ff", "#7f00ff7f"), (violet.GetHtmlRgb(), violet.GetHtmlRgba()));
        Assert.Equal(16_646_655, Color.White.GetRgbValue());
        Near.Equal(new Color(1, 0.5f, 0, 0.5f), violet.SetHtml("#FF8000"));
        Assert.Throws<FormatException>(() => violet.SetHtml("purple"));
    }

    [Fact]
    public void A_stamp_is_blended_in_and_cropping_finds_it_again()
    {
        Texture canvas = TextureUtil.ClearWithColor(new Texture(8, 9), Color.Blue.SetA(0));
        Assert.Equal(72, TextureUtil.ClipBlank(canvas)!.Pixels.Length);

        var stamp = new Texture(3, 2) { [0, 1] = Color.Red.SetA(0.5f), [2, 0] = Color.Green };
        int uploads = canvas.Revision;
        Texture clipped = TextureUtil.ClipBlank(TextureUtil.DrawTextureTrans(4, 6, 3, 2, canvas, stamp))!;

        // The two painted pixels lie in opposite corners of the stamp, so the cropped box is
        // exactly 3 by 2. The whole drawing raises the revision once.
        Assert.Equal((3, 2, uploads + 1), (clipped.Width, clipped.Height, canvas.Revision));
        // Alpha is blended by the stamp's alpha like the other channels: from 0 halfway to 0.5 is
        // 0.25.
        Near.Equal(new Color(0.5f, 0, 0.5f, 0.25f), clipped[0, 1]);
        Near.Equal(Color.Green, clipped[2, 0]);
        Assert.False(clipped.HasMipmaps);
        Assert.Null(TextureUtil.ClipBlank(null));
    }
}
