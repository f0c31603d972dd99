namespace Vantor.AD;

/// <summary>
/// The root of a full-screen ad's template. By itself it is an interstitial: it stays until it is closed.
/// </summary>
public class FullScreenPlaceholder : StageBehaviour
{
    internal event Action<AdReport>? Reported;

    protected bool IsClosed { get; private set; }

    public void Close()
    {
        Report(AdReport.Closed);
        IsClosed = true;
    }

    protected void Report(AdReport report)
    {
        if (!IsClosed)
            Reported?.Invoke(report);
    }
}
