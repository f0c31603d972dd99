using Vantor.Util;

namespace Zel.Engine.UI;

/// <summary>
/// A window of a <see cref="UIManager"/>. It is hidden rather than destroyed, and can be opened again.
/// </summary>
public class UIWindow : UIBase
{
    /// <summary>Dims the screen behind it while it is on top.</summary>
    public bool mask;

    public bool close_onclick_mask = true;

    /// <summary>Given by the manager.</summary>
    [Runtime]
    public int sortingOrder;

    public Action? onClose;

    /// <summary>From opening to closing, also while another window covers it.</summary>
    [Runtime]
    public bool IsShowing;

    /// <summary>Whatever the caller wants to hand to the window.</summary>
    public object? ViewData;

    /// <summary>The manager that showed it last.</summary>
    [Runtime]
    public UIManager? manager;

    UIManager Owner => manager ?? throw new InvalidOperationException($"{this} has never been shown.");

    /// <summary>Once for each opening, before <see cref="RefreshView"/>.</summary>
    public virtual void OnShow() { }

    public virtual void OnClose() => onClose?.Invoke();

    /// <summary>Each time it comes to the top.</summary>
    public virtual void RefreshView() { }

    public virtual void Close() => Owner.CloseView(this);

    public virtual void OnClickMask()
    {
        if (close_onclick_mask)
            Close();
    }

    /// <summary>Applies <see cref="sortingOrder"/> to the window's canvases and effects.</summary>
    public void SortLayer()
    {
        Canvas canvas = SceneObject.GetOrAddComponent<Canvas>();
        canvas.OverridesSorting = true;
        canvas.SortingLayer = Owner.UIRoot.SortingLayer;
        canvas.ExtraChannels = Owner.UIRoot.ExtraChannels;
        canvas.SortingOrder = sortingOrder;
        SceneObject.GetOrAddComponent<Raycaster>();

        foreach (Canvas nested in FindAllBelow<Canvas>(includeInactive: true).Where(other => other != canvas))
            (nested.Find<CanvasOrderComponent>() ?? Adopt(nested, canvas.SortingLayer)).SetOrder(sortingOrder);
        foreach (EffectController effect in FindAllBelow<EffectController>(includeInactive: true))
            effect.SortOrder();
    }

    /// <summary>From now on the canvas's authored order counts from the window's.</summary>
    static CanvasOrderComponent Adopt(Canvas nested, SortingLayer layer)
    {
        CanvasOrderComponent keeper = nested.SceneObject.Add<CanvasOrderComponent>();
        keeper.localOrder = nested.SortingOrder;
        nested.OverridesSorting = true;
        nested.SortingLayer = layer;
        return keeper;
    }
}
