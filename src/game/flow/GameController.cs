using Zel.StateMachine;

namespace Brakmor;

/// <summary>Takes a level from its start through play to the settlement and back to the menu.</summary>
public partial class GameController : StageBehaviour
{
    const string SceneFolder = "Brakmor/Scenes/";
    const string TankModelName = "Tank01";
    const int SpawnPointTries = 50;

    /// <summary>Multiplies the time that the states see.</summary>
    public float timeScale = 1;

    static GameController() => Statics.OnReset(() => Ins = null!);

    /// <summary>The level has loaded and the tank stands in it.</summary>
    public event Action? OnGameReady;

    public event Action? OnGameStart;

    /// <summary>The menu has loaded; the finished run is still the current one.</summary>
    public event Action? OnGameEnd;

    public static GameController Ins { get; private set; } = null!;

    public StateMachine? stateMachine { get; private set; }

    public bool IsGaming => stateMachine is not null;

    /// <summary>A requested change shows here only after the next frame's step.</summary>
    public GameState State => (stateMachine?.current as GameStateBase)?.state ?? GameState.Idel;

    public float deltaTime => Time.Delta * timeScale;

    static GameEnv Run => GameEnv.CurEnv!;

    static BrakmorSys Progress => GameManager.Ins.gameSys;

    static bool StreakCounts => Run.levelInfo.gameLevel >= Setting.GameSetting.add_tank_unlock_lv;

    /// <summary>
    /// The level has been won, and the win waits only for its settlement. The pause is not offered then, since its
    /// time would stand still before the settlement, and its quit would throw the win away.
    /// </summary>
    public bool IsCleared => IsUndecided
        && (State == GameState.Win || stateMachine!.current is GamePlayingState { IsCleared: true });

    /// <summary>There is a run, and it has been neither won nor lost.</summary>
    bool IsUndecided => IsGaming && !Run.gameData.IsSettled;

    public void StartLevel(bool showLoadingUI)
    {
        if (IsGaming)
            return;

        TankDB tank = Progress.tank;
        var tankData = new TankData { modelName = TankModelName, Power = tank.power, FiringRate = tank.attack_speed };
        var level = new GameLevelInfo(Progress.CurrentGameLevel, tankData);
        GameEnv.CurEnv = new GameEnv(new GameData(level));
        BuildStateMachine();

        GameManager.Ins.LoadScene(SceneFolder + level.scene, showLoadingUI, () =>
        {
            Camera.Main?.SceneObject.Add<CameraShake>();
            CreatPlayer(tankData);
            OnGameReady?.Invoke();
            GameAnalytics.Send("LevelStart", ("Level", level.gameLevel));
        });
    }

    public void CreatPlayer(TankData tankData)
    {
        GameScene scene = GameScene.main!;
        Tank player = Run.Player = scene.SpawnEntity<Tank>(tankData)!;
        player.IsPlayer = true;
        player.CanAttack.Value = false;
        player.Transform.Position = scene.StartPos.Position;

        for (int guards = StreakCounts ? Progress.GuardCount : 0; guards > 0; guards--)
            player.buff.AddBuff(nameof(GuardBuff));
    }

    public void StartGame()
    {
        if (State != GameState.Idel || !IsUndecided)
            return;
        Request(GameState.Playing);
        OnGameStart?.Invoke();
    }

    public void Pause(bool isPause) => Request(isPause ? GameState.Pause : GameState.Playing);

    public void Revive()
    {
        if (State == GameState.Idel || !IsUndecided)
            return;
        Run.gameData.ReviveTime++;
        Run.Player?.Revive();
        Request(GameState.Playing);
    }

    public void EndGame()
    {
        if (stateMachine is null)
            return;
        stateMachine.Dispose();
        stateMachine = null;
        GameScene.main?.Dispose();

        GameManager.Ins.LoadMainScene(showLoadingUI: false, () =>
        {
            OnGameEnd?.Invoke();
            Run.Dispose();
            GameEnv.CurEnv = null;
            Time.Scale = 1;
        });
    }

    /// <summary>For debugging: a ball that does not split, count as progress or hold back the win.</summary>
    public void SpawnBall(BallData ballData)
    {
        LogSpawn(ballData);
        Ball ball = GameScene.main!.SpawnEntity<Ball>(ballData)!;
        AimAtPlayer(ball);
        ball.SetGround(PickSpawnPosition());
        ball.FinshSpawn();
    }

    protected override void WhenCreated() => Ins = this;

    protected override void EachFrame() => stateMachine?.Update(deltaTime);

    static void LogSpawn(BallData ballData) => Log.Info(FormattableString.Invariant($"spawn ball hp: {ballData.Hp}"));

    static Vector3 WayToPlayer(Vector3 from) => (Run.Player!.Transform.Position - from).Flat;

    static void AimAtPlayer(Ball ball) => ball.Dir = WayToPlayer(ball.Transform.Position);

    /// <summary>A random spawn point, away from the player if one can be found.</summary>
    static Vector3 PickSpawnPosition()
    {
        Vector3 position = default;
        for (int tries = 0; tries < SpawnPointTries; tries++)
        {
            position = GameScene.main!.GetRandomSpawnPos();
            if (WayToPlayer(position).Length() >= Setting.GameSetting.min_ball_spawn_distance)
                break;
        }
        return position;
    }

    void BuildStateMachine()
    {
        stateMachine = new StateMachine();
        stateMachine.AddState(new GameIdelState(GameState.Idel, this));
        stateMachine.AddState(new GamePlayingState(GameState.Playing, this));
        stateMachine.AddState(new GamePauseState(GameState.Pause, this));
        stateMachine.AddState(new GameFailState(GameState.Fail, this));
        stateMachine.AddState(new GameWinState(GameState.Win, this));
        Request(GameState.Idel);
    }

    void Request(GameState state) => stateMachine?.SetState(state.ToString());
}
