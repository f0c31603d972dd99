/*
 * Shows its strip as part of a successful load, without a separate show step. The base class calls
 * FinishLoad only after the load time has passed, so Hide or Destroy may come first; the two flags
 * carry that news to it.
 */
namespace Vantor.AD;

/// <summary>The local network's banner: a strip along the top.</summary>
sealed class LocalBanner(LocalAdNetwork network, float height) : LocalAd(network), IBannerAd
{
    SceneObject? placeholder;
    bool isHidden;
    bool isDestroyed;

    public void Hide()
    {
        isHidden = true;
        placeholder.OrNull()?.Active = false;
    }

    public void Destroy()
    {
        Hide();
        isDestroyed = true;
        placeholder.OrNull()?.Destroy();
    }

    protected override void FinishLoad(bool ok)
    {
        // A destroyed banner reports nothing, while a hidden one still reports its load and merely
        // opens no strip.
        if (isDestroyed)
            return;
        Report(ok ? AdReport.Loaded : AdReport.FailedToLoad);
        if (!ok || isHidden || placeholder.Exists())
            return;
        placeholder = Open("Banner");
        placeholder.Find<BannerPlaceholder>()!.Strip.SetSize(Axis.Vertical, height);
        Report(AdReport.Opening);
    }
}

/// <summary>The root of the banner's template.</summary>
public sealed class BannerPlaceholder : Component
{
    public RectTransform Strip = null!;
}
