/*
 * Translates each report into a call of one of the unit's four handlers. Forward only hands Apply
 * to the engine's update, so the handlers run there and not on the thread that raised the report.
 */
using Vantor.Async;

namespace Vantor.AD;

/// <summary>Carries a full-screen ad's reports from the network's thread to its unit on the main thread.</summary>
static class AdReportForwarding
{
    public static void Forward(this ADSource unit, AdReport report) =>
        EngineThread.ExecuteUpdate(() => Apply(unit, report));

    static void Apply(ADSource unit, AdReport report)
    {
        switch (report)
        {
            // Both outcomes share a handler: Loaded gives true and FailedToLoad gives false.
            case AdReport.Loaded or AdReport.FailedToLoad:
                unit.OnLoad(report == AdReport.Loaded);
                break;
            case AdReport.Opening or AdReport.FailedToShow:
                unit.OnShow(report == AdReport.Opening);
                break;
            case AdReport.EarnedReward:
                unit.OnReward();
                break;
            case AdReport.Closed:
                unit.OnClose();
                break;
        }
    }
}
