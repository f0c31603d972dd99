namespace Stage;

/// <summary>What the objects above a graphic do to it. The clip is in screen pixels.</summary>
record struct Inherited(float Alpha, Rect? Clip, bool HasRaycaster, bool TakesPointer, float Squeeze, Vector3 Shift)
{
    public static readonly Inherited Plain = new(1, null, false, true, 1, Vector3.Zero);

    /// <summary>A placement as it is drawn inside pressed controls.</summary>
    public readonly Matrix4x4 Squeezed(in Matrix4x4 toWorld) =>
        Squeeze == 1 ? toWorld : toWorld * (Matrix4x4.CreateScale(Squeeze) with { Translation = Shift });
}

readonly record struct ShownGraphic(Graphic Graphic, Inherited Look);

/// <summary>Lists a canvas's graphics from back to front, for drawing and for the pointer alike.</summary>
static class CanvasWalk
{
    /// <summary>Adds nothing for a canvas that its parent draws, or that lies in a disabled one.</summary>
    public static void Collect(Canvas canvas, List<ShownGraphic> into)
    {
        Inherited look = Inherited.Plain;
        if (canvas.SortingCanvas != canvas || !EnterFromTop(canvas.Transform.Parent, ref look))
            return;

        // A canvas with its own order breaks out of the clips above it, and answers the pointer only by itself.
        Visit(canvas.Transform, canvas, look with { Clip = null, HasRaycaster = false }, into);
    }

    static bool EnterFromTop(Transform? at, ref Inherited look) =>
        at is null || (EnterFromTop(at.Parent, ref look) && Enter(at, null, ref look));

    static void Visit(Transform at, Canvas canvas, Inherited look, List<ShownGraphic> into)
    {
        if (!at.SceneObject.Active || !Enter(at, canvas, ref look))
            return;
        IReadOnlyList<Component> components = at.SceneObject.Components;
        for (int i = 1; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsLive: true } graphic)
                into.Add(new ShownGraphic(graphic, look));
        }
        foreach (Transform child in at)
            Visit(child, canvas, look, into);
    }

    /// <summary>Takes on an object's effects; false where it is hidden or another canvas draws it.</summary>
    static bool Enter(Transform at, Canvas? drawing, ref Inherited look)
    {
        IReadOnlyList<Component> components = at.SceneObject.Components;
        for (int i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { IsLive: false }:
                case Canvas { OverridesSorting: true } nested when drawing is not null && nested != drawing:
                    return false;
                case CanvasGroup { IsLive: true } group:
                    look.Alpha *= Maths.Clamp01(group.Alpha);
                    look.TakesPointer &= group.TakesPointer;
                    break;
                case RectClip { IsLive: true } clip:
                    Rect area = clip.RectTransform.ScreenRect;
                    look.Clip = look.Clip?.Intersect(area) ?? area;
                    break;
                case Raycaster { IsLive: true }:
                    look.HasRaycaster = true;
                    break;
                case Control { IsLive: true, Squeeze: not 1 } control:
                    Vector3 center = at.PointToWorld(control.RectTransform.Rect.Center.WithZ(0));
                    look.Shift += center * (1 - control.Squeeze) * look.Squeeze;
                    look.Squeeze *= control.Squeeze;
                    break;
            }
        }
        return true;
    }
}
