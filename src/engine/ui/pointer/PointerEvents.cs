namespace Stage;

/// <summary>
/// Turns the frame's input into events for what is under the pointer and for the selected object. Input is replayed
/// in order and whatever the time scale, so a tap shorter than a frame still clicks.
/// </summary>
public static class PointerEvents
{
    static PointerTracker tracker = new();
    static SceneObject? selected;

    static PointerEvents() => Statics.OnReset(() => (tracker, selected) = (new PointerTracker(), null));

    /// <summary>The object that gets the keys.</summary>
    public static SceneObject? Selected
    {
        get => selected.OrNull();
        set
        {
            if (value == selected)
                return;
            (SceneObject? previous, selected) = (selected, value);
            Send<IHandlesDeselect>(previous, tracker.Pointer, static (handler, e) => handler.WhenDeselected(e));
            if (selected == value)
                Send<IHandlesSelect>(value, tracker.Pointer, static (handler, e) => handler.WhenSelected(e));
        }
    }

    /// <summary>Everything under a pixel, the topmost first.</summary>
    public static List<PointerHit> Raycast(Vector2 position)
    {
        var hits = new List<PointerHit>();
        Raycast(position, hits);
        return hits;
    }

    /// <summary>Appends to a list of the caller's, for code that must make no garbage.</summary>
    public static void Raycast(Vector2 position, List<PointerHit> hits)
    {
        Raycaster.Cast(position, hits);
        CameraRaycaster.Cast(position, hits);
    }

    /// <summary>The nearest object, from this one upwards, with a live handler of that kind.</summary>
    public static SceneObject? HandlerOf<T>(SceneObject? from) where T : class, IHandlesEvents
    {
        for (SceneObject? at = from.OrNull(); at is not null; at = at.Transform.Parent?.SceneObject)
        {
            for (int i = 1; i < at.Components.Count; i++)
            {
                if (at.Components[i] is T and Component { IsLive: true })
                    return at;
            }
        }
        return null;
    }

    /// <summary>Calls each live handler of that kind on one object; what a handler throws is logged.</summary>
    public static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> call)
        where T : class, IHandlesEvents => Tell(target, pointer, call);

    internal static void Dispatch()
    {
        if (selected is { ActiveInScene: false })
            Selected = null;
        foreach (InputEvent input in Input.Events)
        {
            if (input.Kind <= InputKind.Scrolled)
                tracker.Take(input);
            else if (input.Kind == InputKind.Cancelled)
                tracker.Cancel();
            else if (input.Kind != InputKind.KeyUp)
                TakeKey(input);
        }
        tracker.Look();
        Send<IHandlesSelectedFrame>(selected, tracker.Pointer, static (handler, e) => handler.EachSelectedFrame(e));
    }

    static void TakeKey(InputEvent input)
    {
        PointerEvent pointer = tracker.Pointer;
        Tell<IHandlesTyping, InputEvent>(selected, input, static (handler, typed) => handler.WhenTyped(typed));
        if (input.Kind != InputKind.KeyDown)
            return;

        pointer.Move = input.Key switch
        {
            Key.Left => -Vector2.UnitX,
            Key.Right => Vector2.UnitX,
            Key.Down => -Vector2.UnitY,
            Key.Up => Vector2.UnitY,
            _ => Vector2.Zero,
        };
        if (pointer.Move != Vector2.Zero)
            Send<IHandlesMove>(selected, pointer, static (handler, e) => handler.WhenMoved(e));
        else if (input.Key == Key.Enter)
            Send<IHandlesSubmit>(selected, pointer, static (handler, e) => handler.WhenSubmitted(e));
        else if (input.Key == Key.Escape)
            Send<IHandlesCancel>(selected, pointer, static (handler, e) => handler.WhenCancelled(e));
    }

    static void Tell<T, TData>(SceneObject? target, TData data, Action<T, TData> call) where T : class
    {
        if (!target.Exists())
            return;

        // From a snapshot, since a handler may add or destroy components.
        using var components = Scratch<Component>.Rent();
        components.List.AddRange(target.Components);
        foreach (Component component in components.List)
        {
            if (component.IsLive && component is T handler)
                Guard.Run(static job => job.call(job.handler, job.data), (call, handler, data));
        }
    }
}

/// <summary>Stands for <see cref="PointerEvents"/> where a scene must refer to it. Input works without one.</summary>
public sealed class EventSystem : Component;
