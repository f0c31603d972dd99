/*
 * Drives the analytics entry points with ScriptedServices standing in for both services, then
 * compares what each service received, what was logged and which ids came out. The services must
 * be constructed before AnalysisManager.Init, and each test chooses whether they answer before or
 * after the events are sent. That order decides whether an event goes straight out, waits, or is
 * dropped. Sent events are read back from the Facebook and Firebase lists, and log text from
 * LogLines.
 */
using Vantor.Analysis;

namespace Brakmor.Tests;

public class AnalyticsTests : EngineTest
{
    static AnalysisBase Analytics => AnalysisManager.Instance;

    [Fact]
    public void An_event_is_completed_in_place_whatever_the_locale()
    {
        using var locale = Locale.DecimalComma();
        // 20:00 UTC on 31 January is expected as 20240201-040000, eight hours ahead, so day and
        // month both roll over. AnalysisUserID carries both forms, the shifted date and the UTC
        // time 20240131-200000.
        Host.UtcAtLaunch = new DateTime(2024, 1, 31, 20, 0, 0, DateTimeKind.Utc);
        var services = ScriptedServices.Running();
        Analytics.defaultEventArgs["ABID"] = 0;
        // The caller's ABID of 9 must give way to the default 0, and its UserID to the device's,
        // while both keep their places at the front. Null and the empty string both reach Firebase
        // as the text null.
        Dictionary<string, object?> args =
            new() { ["ABID"] = 9, ["UserID"] = "me", ["A"] = null, ["B"] = "", ["C"] = 1.5f };

        Analytics.Event("Test", args);

        string[] expected =
        [
            "ABID : 0", $"UserID : {Device.Id}", "A : null", "B : null", "C : 1.5", "RegisterTime : 20240201",
            "EventTime : 20240201-040000", "RegisterVersion : 1.0",
        ];
        Assert.Equal(expected, services.Firebase.Single().Args.Select(arg => $"{arg.Key} : {arg.Value}"));
        // Compares with args as the call left it, so whatever was replaced or added for Facebook
        // must show in the caller's own dictionary too.
        Assert.Equal(args, services.Facebook.Single().Args);
        Assert.Contains($"<color=green>[Analysis]</color>\tEvent :Test\n{string.Join("\n", expected)}\n", LogLines);
        Assert.Equal($"{Device.Id}_20240201+20240131-200000", AnalysisManager.AnalysisUserID);
    }

    [Fact]
    public void The_registration_outlasts_time_and_updates()
    {
        var first = (AnalysisManager.RegisterTime, AnalysisManager.RegisterVersion, AnalysisManager.UserID);

        // The later date and version are set after the relaunch but before AnalysisManager is read
        // again, so values computed afresh would differ from the first ones.
        Relaunch();
        Host.UtcAtLaunch = Host.UtcAtLaunch.AddDays(40);
        Host.App = Host.App with { Version = "2.0" };

        Assert.Equal(first, (AnalysisManager.RegisterTime, AnalysisManager.RegisterVersion, AnalysisManager.UserID));
    }

    [Fact]
    public void Waiting_events_leave_in_order_each_as_it_was_when_sent()
    {
        var services = new ScriptedServices();
        AnalysisManager.Init();
        // One dictionary serves all three events while neither service has answered. A queue that
        // kept only the reference would deliver Success three times.
        Dictionary<string, object?> reused = [];
        foreach (string state in (string[])["Click", "Fail", "Success"])
        {
            reused["State"] = state;
            Analytics.Event("RewardVideo", reused);
        }
        Assert.Empty(services.Facebook);

        // Both answers come from a thread other than the game's, and the host is then run until
        // Firebase has received something.
        var answering = new Thread(() =>
        {
            services.FinishStart(true);
            services.Check.SetResult(DependencyState.Available);
        });
        answering.Start();
        answering.Join();
        Host.RunUntil(() => services.Firebase.Count > 0);

        Assert.True(services.IsActivated);
        Assert.Equal(
            ["RewardVideo Click", "RewardVideo Fail", "RewardVideo Success", "fb_mobile_content_view Success"],
            services.Facebook.Select(sent => $"{sent.Name} {sent.Args["State"]}"));
        // Counts the fb_ keys of each event: Success carries four, and the two events queued
        // before it must not have picked them up.
        Assert.Equal(
            [("Click", 0), ("Fail", 0), ("Success", 4)],
            services.Firebase.Select(sent => (sent.Args["State"], sent.Args.Keys.Count(key => key.StartsWith("fb_")))));
    }

    [Fact]
    public void A_failed_start_drops_the_events_of_that_service_only()
    {
        var services = new ScriptedServices();
        services.Check.SetResult(DependencyState.Available);
        AnalysisManager.Init();

        // Facebook has not answered yet, so this event waits and is lost when the start fails; the
        // one sent after the failure is lost as well. Firebase's check was complete before Init,
        // and it gets both.
        Analytics.Event("Before");
        services.FinishStart(false);
        Analytics.Event("After");

        Assert.Empty(services.Facebook);
        Assert.Equal(["Before", "After"], services.Firebase.Select(sent => sent.Name));
        Assert.Contains(LogLines, line => line.EndsWith("Failed to Initialize the Facebook SDK"));
    }

    [Theory]
    [InlineData(false, "Missing")]
    [InlineData(true, "it broke")]
    public void A_failed_dependency_check_is_logged_and_drops_its_events(bool throws, string outcome)
    {
        var services = new ScriptedServices();
        // Either way the logged text ends with the bare outcome: the name of the state, or the
        // exception's own message without the wrapping that an AggregateException would add.
        if (throws)
            services.Check.SetException(new IOException(outcome));
        else
            services.Check.SetResult(DependencyState.Missing);
        AnalysisManager.Init();
        services.FinishStart(true);

        Analytics.Event("Test");

        Assert.Equal((1, 0), (services.Facebook.Count, services.Firebase.Count));
        Assert.Equal($"Could not resolve all Firebase dependencies: {outcome}", Host.TakeErrors().Single().Text);
    }

    [Fact]
    public void Switched_off_it_starts_once_and_logs_events_but_sends_none()
    {
        var services = new ScriptedServices();
        services.Check.SetResult(DependencyState.Available);
        AnalysisManager.EnableAnalysis = false;
        AnalysisManager.Init();
        AnalysisManager.Init();

        // Type has no value to go with it. That is logged as an unpaired parameter, and the event
        // keeps only the complete pair, Level and 3.
        Analytics.Event("Test", "Level", 3, "Type");

        Assert.Empty(services.Firebase);
        // Drops the coloured tag before the tab, and everything from UserID on, which differs by
        // device and time. A second Init that did its work again would show up here as a repeated
        // line.
        Assert.Equal(
            ["Analysis Init.", "Analysis not use.", "Param should be pair!", "Event :Test\nLevel : 3\n"],
            LogLines.Select(line => line.Split('\t')[1].Split("UserID")[0]));
    }

    [Fact]
    public void The_scene_component_gets_the_application_from_its_own_check()
    {
        // No ScriptedServices is installed here, whose app is named test, so the component has to
        // obtain an app named by App.Id.
        var manager = new SceneObject().Add<FireBaseSDKManager>();

        Assert.Equal(new AnalyticsApp(App.Id), manager.app);
    }
}
