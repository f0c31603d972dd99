namespace Vantor.Render;

/// <summary>
/// Draws into a texture's pixels. Each operation uploads the texture, except in a batch, which draws into a copy of
/// the pixels, whatever texture is named, and uploads once at its end.
/// </summary>
public static partial class DrawTexutre
{
    public static bool UpdateMinmap;
    public static bool BatchDraw;
    public static Texture? Texture;
    public static int Width;
    public static int Height;

    /// <summary>The open batch's pixels, row by row from the bottom.</summary>
    public static ColorBytes[]? TargetColors;

    /// <summary>Where a batch builds its filled rectangles.</summary>
    public static ColorBytes[]? DrawColors;

    static DrawTexutre() => Statics.OnReset(() =>
    {
        Release();
        UpdateMinmap = BatchDraw = false;
    });

    public static void BenginDraw(Texture texture)
    {
        if (BatchDraw)
        {
            Log.Error("Batch draw not end");
            return;
        }
        if (texture != Texture)
        {
            (Texture, Width, Height) = (texture, texture.Width, texture.Height);
            TargetColors = new ColorBytes[Width * Height];
            DrawColors = new ColorBytes[Width * Height];
        }
        // Read every time, or the batch would undo what was drawn since the last one.
        texture.Pixels.CopyTo(TargetColors.AsSpan());
        BatchDraw = true;
    }

    public static void EndDraw(Texture texture)
    {
        if (BatchDraw)
            TargetColors.AsSpan().CopyTo(texture.Pixels);
        BatchDraw = false;
        Upload(texture);
    }

    /// <summary>Forgets the cached pixels; an open batch stays open.</summary>
    public static void Release() => (Texture, Width, Height, TargetColors, DrawColors) = (null, 0, 0, null, null);

    public static void Clear(Texture texture) => Clear(texture, Color.White);

    public static void Clear(Texture texture, Color color) =>
        FillRectangle(texture, 0, 0, int.MaxValue, int.MaxValue, color);

    /// <summary>A rectangle that starts outside is moved to the edge rather than cut.</summary>
    public static void FillRectangle(Texture texture, int x, int y, int width, int height, Color color)
    {
        Fit(texture, ref x, ref y, ref width, ref height);
        for (int row = y; row < y + height; row++)
        {
            int start = row * SizeOf(texture).Width + x;
            Span<ColorBytes> run = (BatchDraw ? DrawColors : texture.Pixels).AsSpan(start, width);
            run.Fill(color);
            if (BatchDraw)
                run.CopyTo(TargetColors.AsSpan(start));
        }
        Upload(texture);
    }

    /// <inheritdoc cref="FillRectangle"/>
    public static void DrawRectangle(Texture texture, int x, int y, int width, int height, Color color, int border)
    {
        if (border <= 0)
            return;
        Fit(texture, ref x, ref y, ref width, ref height);
        for (int j = 0; j < height; j++)
        {
            for (int i = 0; i < width; i++)
            {
                if (i < border || j < border || i >= width - border || j >= height - border)
                    Plot(texture, x + i, y + j, color);
            }
        }
        Upload(texture);
    }

    /// <summary>Leaves the texture as it is; there is no flood fill.</summary>
    public static void Fill(Texture texture, int x, int y, Color color) { }

    static (int Width, int Height) SizeOf(Texture texture) =>
        BatchDraw ? (Width, Height) : (texture.Width, texture.Height);

    static bool IsInside(Texture texture, int x, int y) =>
        x >= 0 && y >= 0 && x < SizeOf(texture).Width && y < SizeOf(texture).Height;

    static (int X, int Y) Clamp(Texture texture, int x, int y) =>
        (Math.Clamp(x, 0, SizeOf(texture).Width), Math.Clamp(y, 0, SizeOf(texture).Height));

    static void Fit(Texture texture, ref int x, ref int y, ref int width, ref int height)
    {
        (x, y) = Clamp(texture, x, y);
        width = Math.Clamp(width, 0, SizeOf(texture).Width - x);
        height = Math.Clamp(height, 0, SizeOf(texture).Height - y);
    }

    static void Plot(Texture texture, int x, int y, ColorBytes color)
    {
        if (IsInside(texture, x, y))
            (BatchDraw ? TargetColors! : texture.Pixels)[y * SizeOf(texture).Width + x] = color;
    }

    static void Upload(Texture texture)
    {
        if (!BatchDraw)
            texture.Upload(UpdateMinmap);
    }
}
