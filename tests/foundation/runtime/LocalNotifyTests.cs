/*
 * Checks that LocalNotify hands its notifications to the Java plugin only when the game quits, and
 * withdraws them at the next start. Start adds the component and runs one frame; Relaunch plays
 * the quit and the new launch. The number to cancel is carried between launches in Preferences.
 */
namespace Brakmor.Tests;

public class LocalNotifyTests : EngineTest
{
    [Fact]
    public void What_is_scheduled_at_a_quit_is_cancelled_at_the_next_start_and_only_then()
    {
        var java = RecordingJava.Install();
        LocalNotify notify = Start();
        notify.RegisterScheduleNotification(60, "body", "title", "ticker");
        notify.RegisterScheduleNotification(90, "b", "t", "k");
        Assert.Equal(["ClearAllNotifications(currentActivity)"], PluginCalls(java));

        Relaunch();
        Assert.Equal(
            [
                "ScheduleNotification(currentActivity, 0, 60, title, body, ticker)",
                "ScheduleNotification(currentActivity, 1, 90, t, b, k)",
            ],
            PluginCalls(java).Skip(1));

        // A fresh recorder separates the second launch from the first. Nothing is registered in
        // it, so its quit schedules nothing and leaves a stored 0; the default of -1 would reveal
        // a missing entry.
        java = RecordingJava.Install();
        Start();
        Relaunch();
        Assert.Equal(
            [
                "ClearAllNotifications(currentActivity)",
                "CancelNotification(currentActivity, 0)",
                "CancelNotification(currentActivity, 1)",
            ],
            PluginCalls(java));
        Assert.Equal(0, Preferences.GetInt("local_notifications", -1));
    }

    [Fact]
    public void A_second_component_gives_way_even_when_the_game_quits_at_once()
    {
        LocalNotify first = Start();
        first.RegisterScheduleNotification(60, "body", "title", "ticker");
        new SceneObject().Add<LocalNotify>();
        Assert.Same(first, LocalNotify.Instance);

        // No frame runs between adding the second component and quitting. Notification 0 must
        // still be cancelled later, so the empty newcomer may not replace the stored count.
        Relaunch();
        Start();

        Assert.Equal(["Notifications cleared", "Notification 0 cancelled"], LogLines);
    }

    /// <summary>
    /// Keeps static calls on the plugin class only. Text after a further "::" would be cut off, so
    /// test texts must not contain it.
    /// </summary>
    static IEnumerable<string> PluginCalls(RecordingJava java) => java.Calls
        .Select(call => call.Split("::")).Where(call => call[0] == "EngineLocalNotification").Select(call => call[1]);

    LocalNotify Start()
    {
        var notify = new SceneObject().Add<LocalNotify>();
        Host.Step();
        return notify;
    }
}
