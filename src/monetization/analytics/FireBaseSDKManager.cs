namespace Vantor.Analysis;

/// <summary>Runs a dependency check of its own for a scene that needs the service's application object.</summary>
public class FireBaseSDKManager : StageBehaviour
{
    static FireBaseSDKManager() => Statics.OnReset(() => Instance = null);

    public static FireBaseSDKManager? Instance { get; private set; }

    /// <summary>Null until the check has succeeded.</summary>
    public AnalyticsApp? app { get; private set; }

    protected override void WhenCreated()
    {
        Instance = this;
        AnalyticsServices.Firebase.Check(checkedApp => app = checkedApp);
    }
}
