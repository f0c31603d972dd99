using Vantor.Util;

namespace Brakmor.Tests;

public class ScreenCaptureTests : EngineTest
{
    string Shot => Path.Combine(App.DataFolder, "shot.png");

    [Fact]
    public void A_camera_is_captured_opaque_at_the_whole_size_of_the_rectangle()
    {
        Camera camera = new SceneObject().Add<Camera>();
        ScreenCaptureUtil.CaptureCamera(camera, new Rect(0, 0, 30.9f, 20), Shot);
        Texture written = Texture.Decode(File.ReadAllBytes(Shot));
        Assert.Equal((30, 20, 1f), (written.Width, written.Height, written[0, 0].A));
        Assert.Contains("保存截屏到: " + Shot, LogLines);
    }

    [Fact]
    public void A_texture_is_written_only_with_a_path_and_a_bad_path_reaches_the_caller()
    {
        ScreenCaptureUtil.SaveTexture(Texture.White, "");
        ScreenCaptureUtil.SaveTexture(Texture.White, Shot);
        Assert.ThrowsAny<IOException>(() => ScreenCaptureUtil.SaveTexture(Texture.White, Shot + "/below.png"));
        Assert.Equal(["保存texture: " + Shot], LogLines);
    }
}
