/*
 * Checks the cached world-space frame of an orthographic camera and the mapping between that frame
 * and screen positions. The frame is measured from the spawned camera, so reading it before one
 * exists throws. The measurement then stays as it is until UpdateScreenParam is called.
 */
using Vantor.Util;

namespace Brakmor.Tests;

public class ScreenSpaceTests : EngineTest
{
    const string CameraXml = """<Object><Camera orthographic="true" orthographicSize="5" /></Object>""";

    [Fact]
    public void The_frame_waits_for_a_camera_and_is_measured_again_only_when_asked()
    {
        Assert.Throws<InvalidOperationException>(() => ScreenSpace.WorldSpaceWidth);
        Spawn(CameraXml);
        Near.Equal(new(2.8125f, 5, 0), ScreenSpace.WorldSpaceRightTop);

        Host.Height = 1200;
        Near.Equal(new(2.8125f, 5, 0), ScreenSpace.WorldSpaceRightTop);
        // The taller screen cuts the half width to 2.25, and the locked ratio then trims the half
        // height to 2.25 / 0.5625 = 4. Once unlocked, the full 5 returns.
        ScreenSpace.UpdateScreenParam();
        Near.Equal(new(2.25f, 4, 0), ScreenSpace.WorldSpaceRightTop);
        ScreenSpace.LockRadio = false;
        Near.Equal(new(-2.25f, -5, 0), ScreenSpace.WorldSpaceLeftBottom);
    }

    [Fact]
    public void Screen_positions_run_from_the_left_top_and_map_both_ways()
    {
        Spawn(CameraXml);
        Near.Equal(ScreenSpace.WorldSpaceLeftTop, ScreenSpace.ScreenToWorld(-1, -1, false));
        Near.Equal(ScreenSpace.WorldSpaceRightBottom, ScreenSpace.ScreenToWorldByZeroOne(new Vector2(3, 2), true));
        Near.Equal(new(0.3f, -0.8f), ScreenSpace.WorldToScreen(ScreenSpace.ScreenToWorld(0.3f, -0.8f, true).XY, true));
        // x is (5.625 + 2.8125) / 5.625 = 1.5, and y counts down from the top edge, so 5 gives 0.
        // The last argument clamps the result.
        Near.Equal(new(1.5f, 0), ScreenSpace.WorldToScreenByZeroOne(5.625f, 5, false));
        Near.Equal(new(1, 0), ScreenSpace.WorldToScreenByZeroOne(5.625f, 5, true));
    }

    [Fact]
    public void The_margin_widens_only_the_left_and_bottom()
    {
        Spawn(CameraXml);
        Assert.True(ScreenSpace.WorldSpcaeContains(ScreenSpace.WorldSpaceLeftBottom.XY, 0));
        Assert.False(ScreenSpace.WorldSpcaeContains(ScreenSpace.WorldSpaceRightTop.XY, 0));
        // The left limit moves out to -2.8125 - 1 = -3.8125, while the right one stays at 2.8125.
        Assert.True(ScreenSpace.WorldSpcaeContains(new(-3.3f, 0), 1));
        Assert.False(ScreenSpace.WorldSpcaeContains(new(3.3f, 0), 1));
    }
}
