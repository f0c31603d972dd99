namespace Vantor.AD;

public enum ADLocationType { None = -1, Banner = 10, Interstitial = 20, RewardedVideo = 30, NativeAd = 40 }

/// <summary>An ad unit: one unit id of a network, which loads one ad at a time and shows it.</summary>
public abstract class ADSourceBase
{
    public Action<bool> OnInited = delegate { };
    public Action<bool> OnLoaded = delegate { };
    public Action OnShowed = delegate { };
    public Action OnCloseed = delegate { };
    public Action<bool> OnResult = delegate { };

    /// <summary>The position in its placement, from 1.</summary>
    public int ID { get; set; }

    public string Name => field ??= $"{Type}_{ID}";

    public ADLocationBase? Location { get; set; }

    public bool IsInited { get; protected set; }
    public bool IsLoading { get; protected set; }

    /// <summary>True from a show request until the ad closes, fails to show or is given up on.</summary>
    public bool IsShowing { get; protected set; }

    public abstract ADLocationType Type { get; }

    public abstract bool IsReady { get; }

    /// <summary>The first argument is the network's unit id.</summary>
    public abstract void Init(params object?[] args);

    public abstract void Load(Action<bool>? onDone = null);

    public abstract void Show(Action<bool>? onDone = null);

    public abstract void Close();
}
