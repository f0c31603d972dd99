using Vantor.Render;

namespace Vantor.Util;

/// <summary>
/// Reads and replaces one aspect of a colour. The hue, saturation and value setters give opaque colours.
/// </summary>
public static class ColorExtension
{
    const int ChannelMax = 255;

    extension(Color color)
    {
        public Color SetR(float a) => color with { R = Math.Clamp(a, 0, 1) };

        public Color SetG(float g) => color with { G = Math.Clamp(g, 0, 1) };

        public Color SetB(float b) => color with { B = Math.Clamp(b, 0, 1) };

        public Color SetA(float a) => color with { A = Math.Clamp(a, 0, 1) };

        /// <summary>The channels as the digits of a number in base 255, not 256.</summary>
        public int GetRgbValue() => (Digit(color.R) * ChannelMax + Digit(color.G)) * ChannelMax + Digit(color.B);

        public float GetH() => color.ToHsv().Hue;

        public float GetS() => color.ToHsv().Saturation;

        public float GetV() => color.ToHsv().Value;

        public Color SetH(float h) => color.SetHsv(h, color.GetS(), color.GetV());

        public Color SetS(float s) => color.SetHsv(color.GetH(), s, color.GetV());

        public Color SetV(float v) => color.SetHsv(color.GetH(), color.GetS(), v);

        /// <summary>A hue more than a sixth of the circle outside 0..1 gives black.</summary>
        public Color SetHsv(float h, float s, float v) =>
            s == 0 || h * 6 is >= -1 and < 7 ? Color.FromHsv(h, s, v) : Color.Black;

        public string GetHtmlRgb() => ColorUtil.ColorToHtml(color with { A = 0 })[..^2];

        public string GetHtmlRgba() => ColorUtil.ColorToHtml(color);

        /// <summary>Takes red, green and blue from "#rrggbb" and keeps the alpha.</summary>
        public Color SetHtml(string html)
        {
            byte[] rgb = System.Convert.FromHexString(html.Replace("#", "")[..6]);
            return ((Color)new ColorBytes(rgb[0], rgb[1], rgb[2], 0)) with { A = color.A };
        }
    }

    static int Digit(float channel) => (int)(channel * ChannelMax);
}
