/*
 * Turns each notification request into a static call on the plug-in class, with the current
 * activity put in front of the other arguments. The base class supplies the ids and decides when
 * to schedule or cancel.
 */
namespace Vantor.CrossPlatform;

/// <summary>Local notifications through the Java plug-in.</summary>
public class AndroidNotifyBridge : NotifyBridgeBase
{
    const string HostClass = "stage.Host";
    const string PluginClass = "EngineLocalNotification";

    readonly IJavaHandle activity =
        JavaBridge.Current.OpenClass(HostClass).Read<IJavaHandle>(JavaScope.Static, "currentActivity");

    readonly IJavaHandle pluginClass = JavaBridge.Current.OpenClass(PluginClass);

    public override void ClearAllNotifications() => CallPlugin("ClearAllNotifications");

    protected override void Cancel(int id) => CallPlugin("CancelNotification", id);

    /// <summary>
    /// Arguments go by position, so their order must match the Java method's.
    /// </summary>
    protected override void Schedule(int id, AndroidNotifyContent notification) => CallPlugin(
        "ScheduleNotification",
        id, notification.delaySeconds, notification.title, notification.content, notification.ticker);

    /// <summary>
    /// Cancelling id 3 thus calls CancelNotification(activity, 3).
    /// </summary>
    void CallPlugin(string method, params object[] args) =>
        pluginClass.Run(JavaScope.Static, method, [activity, .. args]);
}
