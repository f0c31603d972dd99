namespace Zel.Engine.UI;

/// <summary>
/// Stacks windows on one canvas. Only the top one is shown, over a mask that can dim all that is behind it.
/// </summary>
public class UIManager : UIBase
{
    const int OrdersPerWindow = 100;
    const int MaskOrdersBelowWindow = 10;
    const float DimmedAlpha = 0.7f;

    /// <summary>On an object with a canvas of its own.</summary>
    public Image mask = null!;

    public Canvas UIRoot = null!;

    readonly List<UIWindow> waiting = [];
    readonly List<UIWindow> opening = [];

    /// <summary>Windows whose close runs now: a close that their own close asks for is not started again.</summary>
    readonly List<UIWindow> closing = [];
    readonly Queue<Action> mainUIActions = [];

    public UIWindow? CurrentWindow { get; private set; }

    /// <summary>Asks for a window. One opens each frame, the one asked for last first.</summary>
    public virtual void ShowView(UIWindow? window)
    {
        if (!window.Exists())
            return;
        waiting.Remove(window);
        waiting.Add(window);
    }

    /// <summary>Opens a window at once, or brings an open one to the top.</summary>
    public virtual void OpenWindow(UIWindow window)
    {
        bool wasOpen = opening.Remove(window);
        opening.Add(window);
        SetCurrentWin(window, isInit: !wasOpen);
    }

    public virtual void SetCurrentWin(UIWindow window, bool isInit)
    {
        if (window == CurrentWindow)
            return;
        CurrentWindow.OrNull()?.SceneObject.Active = false;
        CurrentWindow = window;
        window.manager = this;
        window.SceneObject.Active = true;
        window.IsShowing = true;
        Present(window, isInit);

        SortWindowLayer();

        // The window may have closed itself, or opened another, while it was being shown.
        if (CurrentWindow is { } top)
            PlaceMaskBelow(top);
    }

    public virtual void CloseView(UIWindow? window)
    {
        if (!window.Exists() || !opening.Contains(window) || closing.Contains(window))
            return;
        closing.Add(window);
        try
        {
            window.OnClose();
        }
        finally
        {
            closing.Remove(window);
        }
        opening.Remove(window);
        window.SceneObject.Active = false;
        window.IsShowing = false;

        if (opening.Count == 0)
        {
            mask.SceneObject.Active = false;
            CurrentWindow = null;
        }
        else if (window == CurrentWindow)
        {
            SetCurrentWin(opening[^1], isInit: false);
        }
    }

    /// <summary>Closes the top window.</summary>
    public virtual void Back() => CloseView(CurrentWindow);

    public void AddActionOnBackMainUI(Action action) => mainUIActions.Enqueue(action);

    protected override void EachFrame()
    {
        if (waiting is not [.., var window])
            return;
        waiting.RemoveAt(waiting.Count - 1);
        OpenWindow(window);
    }

    static void Present(UIWindow window, bool isInit)
    {
        try
        {
            if (isInit)
            {
                window.Transform.ResetPosAndScale();
                window.OnShow();
            }
            window.RefreshView();
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    void SortWindowLayer()
    {
        for (int i = 0; i < opening.Count; i++)
        {
            int order = UIRoot.SortingOrder + OrdersPerWindow * (i + 1);
            if (opening[i].sortingOrder == order)
                continue;
            opening[i].sortingOrder = order;
            opening[i].SortLayer();
        }
    }

    void PlaceMaskBelow(UIWindow window)
    {
        mask.SceneObject.Active = true;
        mask.Color = Color.Black with { A = window.mask ? DimmedAlpha : 0 };
        mask.Find<Canvas>()!.SortingOrder = window.sortingOrder - MaskOrdersBelowWindow;
    }

    void FireAction()
    {
        if (mainUIActions.TryDequeue(out Action? action))
            action();
    }
}
