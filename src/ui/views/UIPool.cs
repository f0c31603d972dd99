using Vantor.Util;

namespace Vantor.UI;

/// <summary>One layer of the view stack: the views it shows, bottom first, and those parked for reuse.</summary>
public class UIPool : StageBehaviour
{
    const string SpawnMessage = "OnUISpawn";
    const string DespawnMessage = "OnUIDespawn";

    /// <summary>The step in sorting order from one visible view to the next.</summary>
    public int SortOrderOffset = 20;

    /// <summary>Whether the views below the top stay visible.</summary>
    public bool AllowOverlay;

    public readonly List<UIBehaviour> ShowList = [];
    public readonly List<UIBehaviour> HideList = [];

    Canvas? _thisCanvas;

    public Canvas ThisCanvas => _thisCanvas ??= SceneObject.GetOrAddComponent<Canvas>();

    /// <summary>Owns the views' objects. Made early if another component's creation shows a view.</summary>
    public Pool.Pool Pool => field ??= OpenPool();

    /// <summary>The top view, as of the last completed change.</summary>
    public UIBehaviour? Current { get => field.OrNull(); internal set; }

    public int ShowCount => Shown.Count;

    UIBehaviour? Top => Shown is [.., var top] ? top : null;

    /// <summary>The stack, rid of views that were destroyed from outside.</summary>
    List<UIBehaviour> Shown
    {
        get
        {
            ShowList.RemoveAll(static view => view.IsDestroyed);
            return ShowList;
        }
    }

    public void Preload(string prefabPath) => Preload(Load(prefabPath));

    /// <summary>Sees to it that a copy of the template is parked.</summary>
    public void Preload(SceneObject? prefab)
    {
        UIBehaviour view = Take(prefab);
        view.Transform.ResetLocal();
        Pool.Despawn(view.SceneObject);
        HideList.Add(view);
        UIController.Ins?.OnPreload.Invoke(view);
    }

    public void Show(string path) => Show(Load(path));

    /// <summary>Pushes a parked or a new copy of the template.</summary>
    public void Show(SceneObject? prefab)
    {
        UIBehaviour view = Take(prefab);
        ShowList.Add(view);
        view.Enable();
        (view.Prefab, view.SceneObject.Name, view.Pool) = (prefab, prefab!.Name, this);
        view.Transform.ResetLocal();
        AnnounceShown(view);

        // Looked up afresh, since a listener may have shown or closed views.
        Current = Top;
        if (ShowList.IndexOf(view) is > 0 and var position)
        {
            view.Previous = ShowList[position - 1];
            if (!AllowOverlay)
                Cover(view.Previous);
        }
        CaculateSortOrder();
    }

    /// <summary>Parks the top view and shows the one below again.</summary>
    public void Back()
    {
        if (Top is not { } view)
            return;
        view.Disable();
        Pool.Despawn(view.SceneObject);
        ShowList.Remove(view);
        HideList.Add(view);
        Current = Top;
        AnnounceHidden(view);

        // A view that a listener has just shown needs no second welcome.
        if (!AllowOverlay && Top is { SceneObject.Active: false } below)
            Uncover(below);
        CaculateSortOrder();
    }

    /// <summary>
    /// Closes views until that one is on top. One that is not in the layer empties it and gives false.
    /// </summary>
    public bool BackTo(UIBehaviour? ui)
    {
        while (Top is { } top && top != ui)
            Back();
        return ShowCount > 0;
    }

    /// <summary>Takes a view out of the layer, wherever it is, and destroys it.</summary>
    public void Unload(UIBehaviour? ui)
    {
        if (!ui.Exists())
            return;
        if (ui == Top)
        {
            Back();
        }
        else if (ShowList.Remove(ui))
        {
            Pool.Despawn(ui.SceneObject, destroy: true);
            CaculateSortOrder();
        }
        HideList.Remove(ui);

        // At once, or the pool could hand it out again before the frame ends.
        ui.SceneObject.DestroyNow();
    }

    protected override void WhenCreated() => _ = Pool;

    protected SceneObject? Load(string path) => ResourceStore.Load<SceneObject>(path);

    protected void CaculateSortOrder()
    {
        int order = ThisCanvas.SortingOrder;
        foreach (UIBehaviour view in Shown.FindAll(static view => view.SceneObject.Active))
        {
            view.Canvas.OverridesSorting = true;
            (view.Canvas.SortingLayer, view.Canvas.SortingOrder) = (ThisCanvas.SortingLayer, order);
            view.Sort(true);
            order += SortOrderOffset;
        }
    }

    static void Cover(UIBehaviour view)
    {
        view.SceneObject.Active = false;
        view.Disable();
        AnnounceHidden(view);
    }

    static void Uncover(UIBehaviour view)
    {
        view.SceneObject.Active = true;
        view.Enable();
        AnnounceShown(view);
    }

    static void AnnounceShown(UIBehaviour view)
    {
        view.SceneObject.Send(SpawnMessage);
        UIController.Ins?.OnShow.Invoke(view);
    }

    static void AnnounceHidden(UIBehaviour view)
    {
        view.SceneObject.Send(DespawnMessage);
        UIController.Ins?.OnHide.Invoke(view);
    }

    // Views that were placed in the layer to be designed there do not belong to the pool.
    Pool.Pool OpenPool()
    {
        Transform.ClearChild();
        return new Pool.Pool(Transform);
    }

    UIBehaviour Take(SceneObject? prefab)
    {
        var view = Pool.Spawn(prefab).GetOrAddComponent<UIBehaviour>();
        HideList.Remove(view);
        return view;
    }
}
