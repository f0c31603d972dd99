namespace Stage;

/// <summary>Something under the pointer, and the camera that it is seen through (none on an overlay).</summary>
public readonly record struct PointerHit(SceneObject Object, Camera? Camera);

/// <summary>What a handler is told, in screen pixels. The engine reuses one instance: do not keep it.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    /// <summary>How far the pointer moved to get here.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>In wheel notches, positive away from the user.</summary>
    public Vector2 Scroll { get; set; }

    /// <summary>The direction of the arrow key, for a move event.</summary>
    public Vector2 Move { get; set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Over { get; set; }

    /// <summary>The camera through which the pressed object is seen; none on an overlay.</summary>
    public Camera? PressCamera { get; set; }

    /// <summary>The object that gets the drag events of this press.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Set it while a drag is prepared to have it start with the first pixel of movement.</summary>
    public bool DragsAtOnce { get; set; }
}
