/*
 * Brings the game up in a fixed order, then saves at intervals and reacts to the start and end of
 * runs. StartUp loads the settings, analytics, saved systems and windows, subscribes to the
 * GameController, and then opens a first level for new data or the menu otherwise. Scene changes
 * requested here or by the controller go through LoadSceneAsync, whose callback does the work that
 * needs the new scene. When a run ends, the player gets either a rating prompt or the ads that the
 * level and progress allow.
 */
using Vantor.Analysis;

namespace Brakmor;

/// <summary>
/// The game's root: starts it up, owns the saved systems, loads scenes and decides what follows a run.
/// </summary>
public class GameManager : StageBehaviour
{
    public const string MainScene = "start_scene2";

    const int FrameRate = 60;
    const float StartDelay = 0.3f;
    const int RatingPromptEveryLevels = 5;
    const float InterstitialAboveProgress = 0.1f;
    const int InterstitialAboveLevel = 5;
    const float InterstitialDelay = 0.1f;
    const int BannerAboveLevel = 2;

    /// <summary>Seconds of game time between saves; 1 or less turns them off.</summary>
    public float autoSaveTime = 5;

    float saveTimer;

    static GameManager() => Statics.OnReset(() => Ins = null!);

    public static GameManager Ins { get; private set; } = null!;

    public static bool IsDebug => App.IsDebug;

    /// <summary>Null until start-up has added it, like <see cref="gameSys"/>.</summary>
    public EconomicSystem economic { get; private set; } = null!;

    public BrakmorSys gameSys { get; private set; } = null!;

    /// <summary>
    /// This returns before the scene has loaded, so whatever depends on the scene belongs in the
    /// callback.
    /// </summary>
    public void LoadScene(string scene, bool showLoadingUI, Action? callback = null) =>
        LoadSceneAsync(scene, showLoadingUI, callback).Forget();

    public void LoadMainScene(bool showLoadingUI, Action? callback = null) =>
        LoadScene(MainScene, showLoadingUI, callback);

    /// <summary>Either system's save writes both files, as one.</summary>
    public void Save() => SaveFiles.SaveAll();

    public void ResetData()
    {
        economic.ResetData();
        gameSys.ResetData();
    }

    protected override void WhenCreated()
    {
        Ins = this;
        Transform.Child("DebugUI")?.SceneObject.Active = IsDebug;
    }

    protected override void WhenStarted() => StartUp().Forget();

    protected override void EachFrame()
    {
        // The timer also runs while saving is off, so turning it on again may save on the next
        // frame.
        saveTimer += Time.Delta;
        if (autoSaveTime <= 1 || saveTimer < autoSaveTime)
            return;
        saveTimer = 0;
        Save();
    }

    static async Task LoadSceneAsync(string scene, bool showLoadingUI, Action? callback)
    {
        LoadingUI screen = GameUIManager.Ins.loadingUI;
        Operation load = Scenes.LoadAsync(scene);
        screen.asyncOperation = load;
        screen.SceneObject.Active = showLoadingUI;
        await load;
        // The callback runs before the loading screen is hidden, so the scene is set up behind it.
        callback?.Invoke();
        screen.SceneObject.Active = false;
    }

    async Task StartUp()
    {
        Time.TargetFrameRate = FrameRate;
        await Wait.RealSeconds(StartDelay);

        // The settings come first because a debug build reads the test group from them, and the
        // group must be known before tables are chosen by it.
        Setting.LoadAllSetting();
        ConfigManager.VersionID = ABSetting.ABID;

        AnalysisManager.Init();
        // This is set before the first event, so that GameLaunch carries the group too.
        AnalysisManager.Instance.defaultEventArgs["ABID"] = ABSetting.ABID;
        GameAnalytics.Send("GameLaunch");
        ADInterface.OnSendArgs += ADInterface_OnSendArgs;

        economic = SceneObject.Add<EconomicSystem>();
        gameSys = SceneObject.Add<BrakmorSys>();

        // The windows subscribe first, so that the menu is up before a prompt or an ad opens over it.
        GameUIManager.Ins.Init();
        GameController.Ins.OnGameEnd += Ins_OnGameEnd;
        GameController.Ins.OnGameReady += Ins_OnGameReady;

        if (gameSys.IsNewData)
            GameController.Ins.StartLevel(showLoadingUI: true);
        else
            LoadMainScene(showLoadingUI: true, GameUIManager.Ins.ShowMainUI);
    }

    void Ins_OnGameReady()
    {
        ADInterface.Instance.CloseBanner();
        Log.Info("CloseBanner");
    }

    void Ins_OnGameEnd()
    {
        // The run is still there, because EndGame clears CurEnv only after this event.
        GameData run = GameEnv.CurEnv!.gameData;
        if (DeservesRatingPrompt(run))
        {
            // The time is stored when the prompt opens, whatever the player then does, so another
            // win that day does not prompt again.
            gameSys.Data.last_mark_time = Time.LocalNow;
            GameUIManager.Ins.ShowView(WindowType.MarkView);
            return;
        }

        int level = run.levelInfo.gameLevel;
        // Both limits are strict: level 5 gets the banner but no interstitial, and so does level 6
        // when left at 5 percent progress.
        if (run.process > InterstitialAboveProgress && level > InterstitialAboveLevel)
        {
            // The delay ignores the time scale, which EndGame resets only after this handler
            // returns.
            this.DelayAction(
                InterstitialDelay, () => ADInterface.Instance.ShowInterstitial("OnGameEnd"), timeScale: false);
            Log.Info("ShowInterstitial");
        }
        if (level > BannerAboveLevel)
        {
            ADInterface.Instance.ShowBanner();
            Log.Info("ShowBanner");
        }
    }

    // Only the day of the month is compared, not the whole date.
    bool DeservesRatingPrompt(GameData run) =>
        run.IsWin && run.levelInfo.gameLevel % RatingPromptEveryLevels == 0
        && gameSys.Data.last_mark_time.Day != Time.LocalNow.Day && gameSys.MarkTimes == 0;

    void ADInterface_OnSendArgs(string? name, Dictionary<string, object?> arguments)
    {
        // TryAdd keeps a value that the arguments already hold, so these are only defaults.
        arguments.TryAdd("Level", gameSys.CurrentGameLevel.Value);
        arguments.TryAdd("Skill", "");
        arguments.TryAdd("SkillLevel", "");
    }
}
