namespace Vantor.Analysis;

/// <summary>Holds the two services in use: the local ones, unless others are set before analytics starts.</summary>
public static class AnalyticsServices
{
    static IAppEventService? facebook;
    static IAnalyticsService? firebase;

    static AnalyticsServices() => Statics.OnReset(() => (facebook, firebase) = (null, null));

    public static IAppEventService Facebook
    {
        get => facebook ??= new LocalAppEvents(new EventFile(PathOf("facebook.jsonl")));
        set => facebook = value;
    }

    public static IAnalyticsService Firebase
    {
        get => firebase ??= new LocalAnalytics(new EventFile(PathOf("firebase.jsonl")));
        set => firebase = value;
    }

    /// <summary>Runs the dependency check and answers on the main thread. A failure is logged as an error.</summary>
    internal static void Check(this IAnalyticsService service, Action<AnalyticsApp> available, Action? failed = null)
    {
        Task<DependencyState> check = service.CheckDependencies();
        Action answer = BackOnThisThread(() =>
        {
            if (check is { IsCompletedSuccessfully: true, Result: DependencyState.Available })
            {
                available(service.DefaultApp);
                return;
            }
            failed?.Invoke();
            Log.Error($"Could not resolve all Firebase dependencies: {Outcome(check)}");
        });
        check.ContinueWith(_ => answer(), TaskContinuationOptions.ExecuteSynchronously).Forget();
    }

    /// <summary>
    /// Wraps a main-thread callback for a service that may answer on any thread. With every send on the one thread,
    /// events keep their order and their tables need no lock.
    /// </summary>
    internal static Action BackOnThisThread(Action callback)
    {
        int thread = Environment.CurrentManagedThreadId;
        return () =>
        {
            if (Environment.CurrentManagedThreadId == thread)
                callback();
            else
                MainThread.Post(callback);
        };
    }

    static string Outcome(Task<DependencyState> check) => check.IsCompletedSuccessfully
        ? check.Result.ToString()
        : check.Exception?.GetBaseException().Message ?? check.Status.ToString();

    static string PathOf(string file) => Path.Combine(App.DataFolder, "Analytics", file);
}
