using Zel.Async;

namespace Vantor.Analysis;

/// <summary>
/// The back end that sends every event to both services. Events wait, in order, until their service has started, and
/// are dropped if it fails to.
/// </summary>
public class AnalysisInstance : AnalysisBase
{
    const float ValueToSum = 1;
    const string ContentViewEvent = "fb_mobile_content_view";

    static readonly string[] ContentViewKeys = ["fb_content_type", "fb_description", "fb_content_id", "fb_currency"];

    readonly IAppEventService facebook = AnalyticsServices.Facebook;
    readonly IAnalyticsService firebase = AnalyticsServices.Firebase;

    Awaiter FBAwaiter = new();
    Awaiter<AnalyticsApp> firebaseAwaiter = new();

    public override void Init()
    {
        FBAwaiter = new Awaiter();
        facebook.Start(AnalyticsServices.BackOnThisThread(FinishFacebookStart));

        firebaseAwaiter = new Awaiter<AnalyticsApp>();
        firebase.Check(FinishFirebaseStart, firebaseAwaiter.Cancle);
    }

    /// <summary>Neither service knows missions.</summary>
    public override void MissionStart(string mission, MissionType type) { }

    /// <inheritdoc cref="MissionStart"/>
    public override void MissionCompleted(string mission) { }

    protected override void ProcessEvent(string eventID, Dictionary<string, object?> args)
    {
        // A send may wait, and senders reuse their tables. Both sends read the one copy, so that the keys added for
        // a content view reach the second service too.
        Dictionary<string, object?> copy = new(args);
        SendToFacebook(eventID, copy).Forget();
        SendToFirebase(eventID, copy).Forget();
    }

    static bool IsEarnedReward(string eventID, Dictionary<string, object?> args) =>
        eventID == "RewardVideo" && AnalysisUtil.TextOf(args.GetValueOrDefault("State")) == "Success";

    void FinishFacebookStart()
    {
        if (!facebook.IsStarted)
        {
            FBAwaiter.Cancle();
            AnalysisDebug.Log("Failed to Initialize the Facebook SDK");
            return;
        }
        AnalysisDebug.Log($"Login : {facebook.IsLoggedIn}\t\tInit : {facebook.IsStarted}");
        facebook.Activate();
        FBAwaiter.Complete();
    }

    void FinishFirebaseStart(AnalyticsApp app)
    {
        Log.Info("FireBase Init Finished");
        firebaseAwaiter.Complete(app);
    }

    async Task SendToFacebook(string eventID, Dictionary<string, object?> args)
    {
        if (FBAwaiter.IsCancle)
            return;
        await FBAwaiter;

        facebook.Record(eventID, ValueToSum, args);
        AnalysisDebug.Log($" Facebook send event --->{eventID}");
        if (!IsEarnedReward(eventID, args))
            return;
        foreach (string key in ContentViewKeys)
            args[key] = "";
        facebook.Record(ContentViewEvent, ValueToSum, args);
    }

    async Task SendToFirebase(string eventID, Dictionary<string, object?> args)
    {
        if (firebaseAwaiter.IsCancle)
            return;
        await firebaseAwaiter;

        firebase.Record(eventID, [.. args.Select(entry => (entry.Key, AnalysisUtil.TextOf(entry.Value)))]);
        AnalysisDebug.Log($" Firebase send event --->{eventID}");
    }
}
