/*
 * Prepares a texture's pixels for upload. Write premultiplies the full size into the start of the
 * target, then has Halve make each level from the one before, placed directly behind it.
 */
using System.Runtime.CompilerServices;

namespace Brakmor.Desktop;

/// <summary>
/// A texture's pixels as the GPU takes them: premultiplied, and followed by each smaller level. A software driver
/// would need tens of milliseconds to make the levels itself.
/// </summary>
static class MipChain
{
    /// <summary>
    /// The longer side decides: 300x200 gives 8 + 1 = 9 levels, the last a single pixel.
    /// </summary>
    public static int LevelsOf(Texture texture) =>
        texture.HasMipmaps ? BitOperations.Log2((uint)Math.Max(texture.Width, texture.Height)) + 1 : 1;

    /// <summary>The target needs room for twice the texture's pixels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Write(Texture texture, Span<ColorBytes> target)
    {
        ColorBytes[] pixels = texture.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            (byte r, byte g, byte b, byte a) = pixels[i];
            // Premultiplying comes before the averaging, so that clear pixels lend no colour to
            // the smaller levels.
            target[i] = new ColorBytes(Scaled(r, a), Scaled(g, a), Scaled(b, a), a);
        }

        (int width, int height) = (texture.Width, texture.Height);
        for (int level = 1; level < LevelsOf(texture); level++)
        {
            Span<ColorBytes> larger = target;
            // Moves past the level just read, so the next one lands right behind it.
            target = target[(width * height)..];
            Halve(larger, width, height, target);
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
    }

    /// <summary>
    /// Adding 127 rounds to the nearest: 200 at alpha 128 gives 25727 / 255 = 100.
    /// </summary>
    static byte Scaled(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Halve(ReadOnlySpan<ColorBytes> from, int width, int height, Span<ColorBytes> to)
    {
        (int right, int above, int next) = (width > 1 ? 1 : 0, height > 1 ? width : 0, 0);
        // An odd last row or column goes unread. A side of 1 stays 1, and its zero offset reads
        // the same pixel twice.
        for (int y = 0; y < Math.Max(1, height / 2); y++)
        {
            for (int x = 0; x < Math.Max(1, width / 2); x++)
            {
                // The pixel at row 2y, column 2x: with width 5, x = 1 and y = 1 give 12.
                int at = 2 * (y * width + x);
                ColorBytes a = from[at], b = from[at + right], c = from[at + above], d = from[at + above + right];
                // Adding 2 rounds halves up: 10, 10, 11 and 11 give 44 / 4 = 11.
                to[next++] = new ColorBytes(
                    (byte)((a.R + b.R + c.R + d.R + 2) / 4), (byte)((a.G + b.G + c.G + d.G + 2) / 4),
                    (byte)((a.B + b.B + c.B + d.B + 2) / 4), (byte)((a.A + b.A + c.A + d.A + 2) / 4));
            }
        }
    }
}
