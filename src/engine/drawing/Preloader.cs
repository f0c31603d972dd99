namespace Stage;

/// <summary>
/// Loads templates ahead of their first use, one a frame, and draws each once unseen. Their pictures are then painted
/// and on the GPU, and their shaders compiled, so that the first shot or window does not stall a frame.
/// </summary>
public sealed class Preloader : Drawable
{
    /// <summary>Templates and whole folders of them, the most urgent first.</summary>
    public List<string> Paths = [];

    /// <summary>The canvas whose scale the UI templates will be shown at.</summary>
    public Canvas? Canvas;

    Queue<string>? waiting;

    protected internal override bool IsOverlay => true;

    protected internal override void Draw(DrawList list)
    {
        waiting ??= new Queue<string>(Paths.SelectMany(path => ResourceStore.PathsIn(path).Prepend(path)));
        while (waiting.TryDequeue(out string? path))
        {
            if (ResourceStore.Load<SceneObject>(path) is not { } template)
                continue;
            Rehearse(template, list);
            return;
        }
        Enabled = false;
    }

    void Rehearse(SceneObject template, DrawList list)
    {
        list.Clip = default(Rect);
        foreach (Graphic graphic in template.FindAllBelow<Graphic>(includeInactive: true))
        {
            float growth = MathF.Max(1, graphic.Transform.WorldScale.X);
            graphic.Draw(list, graphic.Transform.ToWorld, Color.White, (Canvas?.ScaleFactor ?? 1) * growth);
        }

        list.TestsDepth = true;
        foreach (Renderer renderer in template.FindAllBelow<Renderer>(includeInactive: true))
            renderer.Rehearse(list);
    }
}
