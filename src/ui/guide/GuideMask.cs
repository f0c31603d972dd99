namespace Vantor.UI;

/// <summary>An unseen sheet that swallows the pointer everywhere but in its holes.</summary>
public class GuideMask : Empty4Raycast, IPointerFilter
{
    readonly HashSet<RectTransform> _masks = [];

    static GuideMask() => Statics.OnReset(() => Ins = null);

    /// <summary>The one created last.</summary>
    public static GuideMask? Ins { get => field.OrNull(); private set; }

    public void AddMask(RectTransform rect) => _masks.Add(rect);

    public void RemoveMask(RectTransform rect) => _masks.Remove(rect);

    public void ClearMask() => _masks.Clear();

    /// <summary>False inside a hole, each of which is seen through the camera of its own canvas.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        foreach (RectTransform hole in _masks)
        {
            if (hole.Exists() && hole.ContainsScreenPoint(screenPoint))
                return false;
        }
        return true;
    }

    bool IPointerFilter.CatchesPointerAt(Vector2 screenPoint, Camera? camera) =>
        IsRaycastLocationValid(screenPoint, camera);

    protected override void WhenCreated() => Ins = this;
}

/// <summary>Makes its rectangle a hole in the guide's mask while it is enabled.</summary>
public class GuideMaskItem : RectBehaviour
{
    protected override void WhenEnabled() => GuideMask.Ins?.AddMask(RectTransform);

    protected override void WhenDisabled() => GuideMask.Ins?.RemoveMask(RectTransform);
}
