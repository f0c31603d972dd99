namespace Vantor.CrossPlatform;

/// <summary>For a platform without local notifications: it logs what would have happened.</summary>
public class DesktopNotifyBridge : NotifyBridgeBase
{
    public override void ClearAllNotifications() => Log.Info("Notifications cleared");

    protected override void Cancel(int id) => Log.Info($"Notification {id} cancelled");

    protected override void Schedule(int id, AndroidNotifyContent notification) => Log.Info(
        $"Notification {id} due in {notification.delaySeconds} s: {notification.title}: {notification.content}");
}
