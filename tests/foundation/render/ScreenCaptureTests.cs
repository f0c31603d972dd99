/*
 * Checks that camera captures and textures are cropped, made opaque, written to disk and logged.
 * Captures go through the host's off-screen rendering, which one test replaces with a picture of
 * its own.
 */
using Vantor.Util;

namespace Brakmor.Tests;

public class ScreenCaptureTests : EngineTest
{
    string Shot => Path.Combine(App.DataFolder, "shot.png");

    [Fact]
    public void A_camera_is_captured_opaque_at_the_whole_size_of_the_rectangle()
    {
        Camera camera = new SceneObject().Add<Camera>();
        // Fractions are cut off, not rounded: 30.9 gives a width of 30.
        ScreenCaptureUtil.CaptureCamera(camera, new Rect(0, 0, 30.9f, 20), Shot);
        Texture written = Texture.Decode(File.ReadAllBytes(Shot));
        Assert.Equal((30, 20, 1f), (written.Width, written.Height, written[0, 0].A));
        Assert.Contains("保存截屏到: " + Shot, LogLines);
    }

    [Fact]
    public void A_rectangle_away_from_the_corner_is_captured_from_its_own_place()
    {
        Host.OffScreenPicture = list =>
        {
            var picture = new Texture(list.Width, list.Height);
            // Red and green hold the pixel's own column and row, so a crop shows where it was
            // taken from. The alpha of 128 shows that the capture sets it to 255.
            for (int i = 0; i < picture.Pixels.Length; i++)
                picture.Pixels[i] = new ColorBytes((byte)(i % list.Width), (byte)(i / list.Width), 0, 128);
            return picture;
        };
        Camera camera = new SceneObject().Add<Camera>();

        Texture image = ScreenCaptureUtil.CaptureCamera(camera, new Rect(10, 20, 30, 40));

        Assert.Equal((30, 40), (image.Width, image.Height));
        // The last pixel lies at 10 + 30 - 1 = 39 and 20 + 40 - 1 = 59.
        Assert.Equal(
            [new ColorBytes(10, 20, 0, 255), new ColorBytes(39, 59, 0, 255)],
            [image.Pixels[0], image.Pixels[^1]]);
        Assert.Throws<ArgumentOutOfRangeException>(() => ScreenCaptureUtil.CaptureCamera(camera, new Rect(-1, 0, 5, 5)));
    }

    [Fact]
    public void A_texture_is_written_only_with_a_path_and_a_bad_path_reaches_the_caller()
    {
        ScreenCaptureUtil.SaveTexture(Texture.White, "");
        ScreenCaptureUtil.SaveTexture(Texture.White, Shot);
        // Shot is already a file, so nothing can be created below it. ThrowsAny also accepts types
        // derived from IOException.
        Assert.ThrowsAny<IOException>(() => ScreenCaptureUtil.SaveTexture(Texture.White, Shot + "/below.png"));
        // A single entry shows that neither the empty path nor the failed write was logged as
        // saved.
        Assert.Equal(["保存texture: " + Shot], LogLines);
    }
}
