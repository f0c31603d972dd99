/*
 * Collects registered notifications in memory, then hands them to the derived class's Schedule
 * with their list index as id. The count goes into the preferences, from which
 * CancelAllNotifications rebuilds the same ids in a later run.
 */
namespace Vantor.CrossPlatform;

/// <summary>
/// The bookkeeping of every bridge: ids count from 0, so the number scheduled is enough to cancel them.
/// </summary>
public abstract class NotifyBridgeBase : INotifyBridge
{
    const string CountKey = "local_notifications";

    readonly List<AndroidNotifyContent> scheduleNotifications = [];

    public abstract void ClearAllNotifications();

    public virtual void CancelAllNotifications()
    {
        // A stored count of 3 cancels ids 0, 1 and 2.
        for (int id = 0, count = Preferences.GetInt(CountKey); id < count; id++)
            Cancel(id);
    }

    public virtual void RegisterScheduleNotification(int delaySeconds, string content, string title, string ticker) =>
        scheduleNotifications.Add(new AndroidNotifyContent(delaySeconds, title, content, ticker));

    public virtual void SetScheduleNotification()
    {
        for (int id = 0; id < scheduleNotifications.Count; id++)
            Schedule(id, scheduleNotifications[id]);
        // Replaces the previous count and must precede the clearing, which would make it 0.
        Preferences.Set(CountKey, scheduleNotifications.Count);
        scheduleNotifications.Clear();
    }

    protected abstract void Cancel(int id);

    protected abstract void Schedule(int id, AndroidNotifyContent notification);
}
