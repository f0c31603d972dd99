/*
 * Checks that a camera shake waits while game time is frozen, and that a vibration does not wait
 * but heeds the player's setting.
 */
namespace Brakmor.Tests;

public class FeedbackControlTests : LevelTest
{
    [Fact]
    public void A_shake_stands_still_with_game_time_and_a_vibration_obeys_the_switch()
    {
        CameraShake camera = Camera.Main!.Find<CameraShake>()!;
        VibrateCtrl vibration = new SceneObject().Add<VibrateCtrl>();
        vibration.hapticTypes = HapticKind.Warning;
        Time.Frozen = true;

        new SceneObject().Add<CameraShakeCtrl>();
        Host.Run(2);
        Global.Vibration = false;
        // The one Warning in the list dates from the frozen seconds, so this call with the switch
        // off must add nothing.
        vibration.Run();

        Assert.Equal([HapticKind.Warning], Host.Vibrations);
        Assert.True(camera.IsShaking);
        Time.Frozen = false;
        Host.Run(2);
        Assert.False(camera.IsShaking);
    }
}
