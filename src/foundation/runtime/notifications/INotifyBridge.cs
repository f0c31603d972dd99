namespace Vantor.CrossPlatform;

/// <summary>A platform's local notifications.</summary>
public interface INotifyBridge
{
    /// <summary>Clears those that are showing.</summary>
    void ClearAllNotifications();

    /// <summary>Cancels those that were scheduled at the last quit.</summary>
    void CancelAllNotifications();

    /// <summary>Only notes it, for <see cref="SetScheduleNotification"/>.</summary>
    void RegisterScheduleNotification(int delaySeconds, string content, string title, string ticker);

    /// <summary>Schedules the registered ones, and remembers how many they were.</summary>
    void SetScheduleNotification();
}

/// <summary>A notification that waits to be scheduled.</summary>
public record AndroidNotifyContent(int delaySeconds, string title, string content, string ticker);
