namespace Brakmor;

/// <summary>The windows of a run. Each name is also that of its template.</summary>
public enum WindowType { ReviveView, GameWinView, GameFailView, GamePauseView, MarkView }

/// <summary>Holds the permanent screens, switches between menu and HUD, and opens the run's windows.</summary>
public class GameUIManager : UIManager
{
    public LoadingUI loadingUI = null!;
    public MainUI? mainUI;
    public GameUI? gameUI;
    public ShareUI? shareUI;

    readonly Dictionary<WindowType, UIWindow> view_cache = [];

    static GameUIManager() => Statics.OnReset(() => Ins = null!);

    public static GameUIManager Ins { get; private set; } = null!;

    public void Init()
    {
        GameController.Ins.OnGameReady += ShowGameUI;
        GameController.Ins.OnGameEnd += CloseWindows;
        GameController.Ins.OnGameEnd += ShowMainUI;
    }

    /// <summary>A window is made on first use and kept. Without a template nothing is shown.</summary>
    public void ShowView(WindowType type)
    {
        if (!view_cache.TryGetValue(type, out UIWindow? window))
        {
            if (ResourceStore.Load<UIWindow>($"UI/{type}/{type}")?.SceneObject is not { } template)
                return;
            // The copy must not show, nor its buttons work, before the manager has opened it.
            template.Active = false;
            window = view_cache[type] = template.Copy(UIRoot.Transform).Find<UIWindow>()!;
        }
        ShowView(window);
        Log.Info("show view:" + type);
    }

    public void ShowGameUI()
    {
        gameUI?.SceneObject.Active = true;
        mainUI?.SceneObject.Active = false;
    }

    public void ShowMainUI()
    {
        mainUI?.SceneObject.Active = true;
        gameUI?.SceneObject.Active = false;
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        Ins = this;
    }

    /// <summary>
    /// A fight that runs in the background, where nobody can play it, waits behind the pause window: from the moment
    /// the application goes there, or from the moment play starts or comes back there, as after a reward.
    /// </summary>
    public void PauseIfPlayingInBackground()
    {
        if (App.IsPaused && GameController.Ins is { State: GameState.Playing, IsCleared: false })
            ShowView(WindowType.GamePauseView);
    }

    protected override void WhenAppPaused(bool paused) => PauseIfPlayingInBackground();

    /// <summary>A window that lay under the one that ended the run must not come up again over the menu.</summary>
    void CloseWindows()
    {
        while (CurrentWindow is not null)
            Back();
    }
}

/// <summary>A window of the game.</summary>
public class GameUIWindow : UIWindow
{
    public new GameUIManager? manager => base.manager as GameUIManager;

    public void ShowView(WindowType type) => manager?.ShowView(type);
}

/// <summary>A window for settings, whose template supplies all its behaviour.</summary>
public class GameSettingView : GameUIWindow;
