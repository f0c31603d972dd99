namespace Vantor.AD;

/// <summary>A channel that keeps its rewarded and interstitial units loaded by itself, one load at a time.</summary>
public abstract class ADChannelAutoLoadAble<TLocationBanner, TLocationInterstitial, TLocationRewardedVideo>
    : ADChannelBase<TLocationBanner, TLocationInterstitial, TLocationRewardedVideo>
    where TLocationBanner : ADLocationBase, new()
    where TLocationInterstitial : ADLocationBase, new()
    where TLocationRewardedVideo : ADLocationBase, new()
{
    readonly Dictionary<string, ADSource> allSource = [];
    readonly List<AutoLoaderSource> autoLoadSources = [];
    readonly Queue<AutoLoaderSource> waiting = [];
    AutoLoaderSource? current_sources;

    /// <summary>Of two units with one id, the later.</summary>
    public ADSource? GetSource(string id) => allSource.GetValueOrDefault(id);

    public override void OnInit(params object?[] args)
    {
        base.OnInit(args);
        if (!IsInit)
            return;
        foreach (ADSource source in RewardedVideos.Concat(Interstitials).SelectMany(l => l.Sources).OfType<ADSource>())
        {
            autoLoadSources.Add(new AutoLoaderSource(source));
            allSource[source.UnitID!] = source;
        }
        UpdateListener.RunEachFrame("ADChannelAutoLoadAble", Update);
    }

    /// <summary>Banners only: the other kinds are loaded by <see cref="Update"/>.</summary>
    public override void Load() => Banners?.ForEach(banner => banner.Load());

    public virtual void Update()
    {
        if (!AdNetwork.Current.IsReachable)
            return;
        foreach (AutoLoaderSource source in autoLoadSources)
        {
            if (source != current_sources && source.NeedLoad && !waiting.Contains(source))
                waiting.Enqueue(source);
        }

        // A unit that got its ad some other way has no load to report, and would keep its turn for ever.
        while (current_sources is not { WantsItsTurn: true })
        {
            if (!waiting.TryDequeue(out current_sources))
                return;
        }
        if (current_sources.NeedLoad)
            StartLoad(current_sources);
    }

    void StartLoad(AutoLoaderSource source) => source.Load(_ =>
    {
        if (current_sources == source)
            current_sources = null;
    });

    /// <summary>A unit with the time-outs, in game time, that tell when it should be loaded again.</summary>
    public class AutoLoaderSource
    {
        const float LoadTimeout = 20;
        const float ShowTimeout = 10;
        const float RetrySeconds = 5;

        float timer;
        bool lastLoadFailed;

        public AutoLoaderSource(ADSource source)
        {
            Source = source;
            source.OnLoadRequest += () => AwaitReport(LoadTimeout);
            source.OnShowRequest += () => AwaitReport(ShowTimeout);
            source.OnLoaded += ok =>
            {
                lastLoadFailed = !ok;
                if (!ok)
                    SetTimer(RetrySeconds);
            };
        }

        public ADSource Source { get; }

        public bool OverTime => Time.Now > timer;

        public bool NeedLoad => Source.GetState() switch
        {
            SourceState.Unload => !lastLoadFailed || OverTime,
            SourceState.Ready => false,
            _ => OverTime,
        };

        internal bool WantsItsTurn => NeedLoad || Source.GetState() == SourceState.Loading;

        public void Load(Action<bool> callBack) => Source.Load(callBack);

        public void SetTimer(float time) => timer = Time.Now + time;

        void AwaitReport(float timeout)
        {
            lastLoadFailed = false;
            SetTimer(timeout);
        }
    }
}
