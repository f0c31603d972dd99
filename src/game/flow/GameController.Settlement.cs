namespace Brakmor;

// How a run is decided: its coins, the streak, the level and the result window.
public partial class GameController
{
    public void Win()
    {
        if (State == GameState.Idel || !IsUndecided)
            return;
        Settlement(isWin: true);
        Run.gameData.IsWin = true;
        MoveStreak(+1);
        Progress.GameLevelUp();

        Request(GameState.Idel);
        EventManager.Instance.Dispatch(GameEvent.OnGameWin);
        GameUIManager.Ins.ShowView(WindowType.GameWinView);
        ReportResult("LevelFinish");
    }

    public void Fail()
    {
        if (!IsUndecided)
            return;
        MoveStreak(-1);
        Settlement(isWin: false);

        GameUIManager.Ins.ShowView(WindowType.GameFailView);
        Request(GameState.Idel);
        EventManager.Instance.Dispatch(GameEvent.OnGameFail);
        ReportResult("LevelFail", ("Slider", Run.gameData.process), ("Count", Run.balls.Count));
    }

    /// <summary>Turns the run's coins into a pending reward, once. Coins picked up after this are not paid.</summary>
    public void Settlement(bool isWin)
    {
        if (!IsUndecided)
            return;
        GameData data = Run.gameData;
        data.IsSettled = true;
        if (isWin)
            data.GainCoin(data.levelInfo.CoinReward * (1 + (Progress.ComboInfo?.goldReward ?? 0) / 100f));
        Progress.AddReward(new CoinReward { Count = data.EarnedCoin });
    }

    /// <summary>A result against the streak only ends it; it does not begin the opposite one.</summary>
    static void MoveStreak(int step)
    {
        int streak = Progress.Streak_times;
        if (StreakCounts)
            Progress.Streak_times.Value = Math.Sign(streak) == -step ? 0 : streak + step;
    }

    static void ReportResult(string name, params (string, object?)[] details) => GameAnalytics.Send(name,
    [
        ("Level", Run.levelInfo.gameLevel),
        ("Time", Run.GameTime),
        ("Coin", Run.gameData.EarnedCoin),
        .. details,
        ("SpeedLevel", Progress.tank.attack_speed_level),
        ("PowerLevel", Progress.tank.power_level),
    ]);
}
