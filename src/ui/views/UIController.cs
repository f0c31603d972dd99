using Vantor.Common;

namespace Vantor.UI;

/// <summary>The root of the view stack, with its three layers. One made on demand has no layers.</summary>
public class UIController : StageSingleton<UIController>
{
    public Camera? UICamera;
    public EventSystem? EventSystem;
    public UIPool? Menu;
    public UIPool? Dialog;
    public UIPool? Tip;

    /// <summary>The resolution that the views were designed for.</summary>
    public Vector2 DesignSize;

    public OnPreloadEvent OnPreload = new();
    public OnShowEvent OnShow = new();
    public OnHideEvent OnHide = new();

    public float DesignWidth => DesignSize.X;
    public float DesignHeight => DesignSize.Y;

    /// <summary>The top dialog, or else the top menu, or else the top tip.</summary>
    public UIBehaviour? Current => (Foremost ?? Tip)?.Current;

    UIPool? Foremost => Dialog is { ShowCount: > 0 } ? Dialog : Menu is { ShowCount: > 0 } ? Menu : null;

    public void Preload(string prefabPath) => Preload(ResourceStore.Load<SceneObject>(prefabPath));

    /// <summary>Parks a copy in the layer that the template's view names. Anything but a view is ignored.</summary>
    public void Preload(SceneObject? prefab)
    {
        if (prefab.OrNull()?.Find<UIBehaviour>() is { } view)
            PoolOf(view.Layer)?.Preload(prefab);
    }

    /// <summary>Closes the top dialog, or else the top menu; never a tip.</summary>
    public void Back() => Foremost?.Back();

    /// <summary>Closes dialogs, and then menus, until that view is on top.</summary>
    public void BackTo(UIBehaviour? ui)
    {
        if (Dialog?.BackTo(ui) != true)
            Menu?.BackTo(ui);
    }

    internal UIPool? PoolOf(UIBehaviour.UILayer layer) => layer switch
    {
        UIBehaviour.UILayer.Menu => Menu,
        UIBehaviour.UILayer.Dialog => Dialog,
        UIBehaviour.UILayer.Tip => Tip,
        _ => null,
    };

    public class OnPreloadEvent : Callbacks<UIBehaviour>;

    public class OnShowEvent : Callbacks<UIBehaviour>;

    public class OnHideEvent : Callbacks<UIBehaviour>;
}
