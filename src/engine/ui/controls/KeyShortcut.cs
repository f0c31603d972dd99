namespace Stage;

/// <summary>
/// Clicks its object when its key is pressed, as the pointer would, but only while a click at the object's centre
/// would reach it: a window that covers it takes the key from it. One press clicks one object.
/// </summary>
public sealed class KeyShortcut : StageBehaviour
{
    static int frameOfLastPress = -1;

    readonly List<PointerHit> hits = [];

    public Key Key = Key.Escape;

    static KeyShortcut() => Statics.OnReset(() => frameOfLastPress = -1);

    protected internal override void EachFrame()
    {
        if (!Input.IsPressed(Key) || frameOfLastPress == Time.FrameCount || !IsReachable(out Vector2 centre))
            return;
        frameOfLastPress = Time.FrameCount;
        var pointer = new PointerEvent { Position = centre, PressPosition = centre };
        PointerEvents.Send<IHandlesClick>(SceneObject, pointer, static (handler, e) => handler.WhenClicked(e));
    }

    bool IsReachable(out Vector2 centre)
    {
        centre = SceneObject.AsRect().ScreenCenter;
        hits.Clear();
        PointerEvents.Raycast(centre, hits);
        return hits.Count > 0 && hits[0].Object.Transform.IsWithin(Transform);
    }
}
