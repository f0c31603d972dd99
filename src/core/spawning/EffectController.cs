using Vantor.Util;

namespace Zel.Engine;

/// <summary>
/// Sorts an effect against the canvas it is shown on, and gives it back to its pool when its time is up.
/// </summary>
public class EffectController : StageBehaviour
{
    /// <summary>In game time; with 0 or less it stays until it is given back.</summary>
    public float Duration = 1;

    public int sortingOrder = 1;

    /// <summary>Run once, when the effect gives itself back.</summary>
    public Action? OnFinish;

    readonly Action deSpawn;
    List<Renderer>? renderers;
    bool isSorted;

    public EffectController() => deSpawn = DeSpawn;

    public void Play() => FindBelow<ParticleSystem>()?.Play();

    public void SortOrder()
    {
        if (Transform.Parent is not RectTransform)
        {
            if (!isSorted)
                SetLayer(0, sortingOrder);
        }
        else if (FindAbove<Canvas>() is { } canvas)
        {
            SceneObject.SetLyaerRecursion(canvas.SceneObject.Layer);
            SetLayer(canvas.SortingCanvas.SortingLayer, canvas.SortingCanvas.SortingOrder + sortingOrder);
        }
    }

    public void DeSpawn()
    {
        (Action? finished, OnFinish) = (OnFinish, null);
        finished?.Invoke();
        PoolSpawnManager.Instance.DeSpawn(SceneObject);
    }

    protected override void WhenEnabled()
    {
        SortOrder();
        if (Duration > 0)
            CallAfter(Duration, deSpawn);
    }

    // A timer left over from a use that ended early would destroy the parked copy, or cut its next use short.
    protected override void WhenDisabled() => CancelCalls();

    // A pool's new copy is enabled before it is given its parent.
    protected override void WhenReparented() => SortOrder();

    void SetLayer(int layer, int order)
    {
        renderers ??= FindAllBelow<Renderer>();
        foreach (Renderer renderer in renderers)
        {
            renderer.SortingLayer = layer;
            renderer.SortingOrder = order++;
        }
        isSorted = true;
    }
}
