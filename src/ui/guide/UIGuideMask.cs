using Vantor.Common;
using Vantor.Pool;

namespace Vantor.UI;

/// <summary>The overlay of a running guide: a dark background, and highlights over what may be touched.</summary>
public class UIGuideMask : StageSingleton<UIGuideMask>
{
    const string PoolName = "Guide";

    public SceneObject? BlackBack;
    public SceneObject? HighlightCircle;
    public SceneObject? HighlightRect;

    /// <summary>The parent of the highlights.</summary>
    public Transform? HeighlightTrans;

    /// <summary>The highlights that are shown.</summary>
    [Runtime]
    public List<SceneObject> GuideMaskItems = [];

    /// <summary>Also finds an overlay that its scene keeps inactive until a guide starts.</summary>
    public static new UIGuideMask? Ins =>
        Instance.OrNull() ?? Scenes.Find<UIGuideMask>(includeInactive: true) ?? StageSingleton<UIGuideMask>.Ins;

    public Pool.Pool? GuidePool { get; set; }

    public void ShowGuideMask(bool show) => BlackBack.OrNull()?.Active = show;

    public void AddHighlightCircle(RectTransform target) => AddHighlight(HighlightCircle, target);

    public void AddHighlightRect(RectTransform target) => AddHighlight(HighlightRect, target);

    /// <summary>Closes every hole of the mask too, whoever opened it.</summary>
    public void ClearHighlight()
    {
        foreach (SceneObject highlight in GuideMaskItems)
        {
            if (highlight.Exists())
                GuidePool?.Despawn(highlight);
        }
        GuideMaskItems.Clear();
        GuideMask.Ins?.ClearMask();
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();

        // The pools outlive scenes: an overlay of a scene loaded again takes over the pool of the one before.
        PoolManager? pools = PoolManager.Ins;
        GuidePool = pools?.PoolDic.GetValueOrDefault(PoolName) ?? pools?.CreatePool(PoolName);
        GuidePool?.Parent = HeighlightTrans;
        HighlightCircle?.Active = false;
        HighlightRect?.Active = false;
    }

    void AddHighlight(SceneObject? template, RectTransform target)
    {
        SceneObject highlight = GuidePool!.Spawn(template, HeighlightTrans);
        RectTransform rect = highlight.AsRect();
        highlight.Active = true;
        rect.ExtraSize = target.ExtraSize;
        rect.Position = target.Position;
        GuideMaskItems.Add(highlight);
    }
}

/// <summary>The place for what all guides share; there is nothing to set up yet.</summary>
public class GuideManager : StageSingleton<GuideManager>
{
    public void Init() { }
}
