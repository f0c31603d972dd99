using Vantor.CrossPlatform;

/// <summary>
/// Schedules the registered local notifications when the game quits, and withdraws them at its next start.
/// </summary>
public class LocalNotify : StageBehaviour
{
    INotifyBridge pluginBridge = null!;

    static LocalNotify() => Statics.OnReset(() => Instance = null);

    public static LocalNotify? Instance { get => field.OrNull(); private set; }

    public void ClearAllNotifications() => pluginBridge.ClearAllNotifications();

    public void CancelAllNotifications() => pluginBridge.CancelAllNotifications();

    public void RegisterScheduleNotification(int delaySeconds, string content, string title, string ticker) =>
        pluginBridge.RegisterScheduleNotification(delaySeconds, content, title, ticker);

    public void SetScheduleNotification()
    {
        pluginBridge.SetScheduleNotification();
        Preferences.Save();
    }

    protected override void WhenCreated()
    {
        if (Instance is not null)
        {
            // Disabled as well, or a quit in this very frame would store its empty count over the real one.
            Enabled = false;
            Destroy();
            return;
        }
        pluginBridge = JavaBridge.IsAvailable ? new AndroidNotifyBridge() : new DesktopNotifyBridge();
        Instance = this;
        SceneObject.Persistent = true;
    }

    protected override void WhenStarted()
    {
        ClearAllNotifications();
        CancelAllNotifications();
    }

    protected override void WhenAppQuits() => SetScheduleNotification();
}
