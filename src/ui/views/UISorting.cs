using Vantor.Util;

namespace Vantor.UI;

/// <summary>
/// Keeps the graphics and renderers on and below its object a fixed step from their view's sorting order.
/// </summary>
public class UISorting : StageBehaviour
{
    /// <summary>Added to the view's order.</summary>
    public int OrderInUIBehaviour;

    /// <summary>The view it follows; the nearest above it unless one is set.</summary>
    public UIBehaviour? UIBehaviour;

    public static void Sort(SceneObject obj) => obj.GetOrAddComponent<UISorting>().AutoSort(true);

    public static void Sort(SceneObject obj, int offset)
    {
        obj.GetOrAddComponent<UISorting>().OrderInUIBehaviour = offset;
        Sort(obj);
    }

    /// <summary>Outside a view it does nothing. <paramref name="force"/> looks for the view anew.</summary>
    public void AutoSort(bool force = false)
    {
        if (force || !UIBehaviour.Exists())
            UIBehaviour = SceneObject.FindComponentInParents<UIBehaviour>();
        if (UIBehaviour is not null)
            Sort(UIBehaviour);
    }

    public void Sort(UIBehaviour uiBehaviour)
    {
        UIBehaviour = uiBehaviour;
        var place = (uiBehaviour.Canvas.SortingLayer, uiBehaviour.Canvas.SortingOrder + OrderInUIBehaviour);
        var canvas = SceneObject.GetOrAddComponent<Canvas>();
        canvas.OverridesSorting = true;
        (canvas.SortingLayer, canvas.SortingOrder) = place;
        SceneObject.GetOrAddComponent<Raycaster>();
        foreach (Renderer renderer in FindAllBelow<Renderer>(includeInactive: true))
            (renderer.SortingLayer, renderer.SortingOrder) = place;
    }

    protected override void WhenEnabled() => AutoSort();
}
