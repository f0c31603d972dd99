namespace Vantor.AD;

/// <summary>A unit that reports success at once.</summary>
public class ADEditorSourceBase : ADSourceBase
{
    public override ADLocationType Type => ADLocationType.None;

    public override bool IsReady => true;

    public override void Init(params object?[] args)
    {
        IsInited = true;
        OnInited(true);
    }

    public override void Load(Action<bool>? onDone = null)
    {
        OnLoaded(true);
        onDone?.Invoke(true);
    }

    public override void Show(Action<bool>? onDone = null)
    {
        OnShowed();
        onDone?.Invoke(true);
        OnResult(true);
    }

    public override void Close() => OnCloseed();
}

/// <summary>A banner that succeeds at once.</summary>
public class ADEditorSourceBanner : ADEditorSourceBase
{
    public override ADLocationType Type => ADLocationType.Banner;
}

/// <summary>An interstitial that succeeds at once.</summary>
public class ADEditorSourceInterstitial : ADEditorSourceBase
{
    public override ADLocationType Type => ADLocationType.Interstitial;
}

/// <summary>A rewarded video that succeeds at once.</summary>
public class ADEditorSourceRewardedVideo : ADEditorSourceBase
{
    public override ADLocationType Type => ADLocationType.RewardedVideo;
}
