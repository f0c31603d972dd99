namespace Brakmor.Bench;

/// <summary>What a player has when a run starts.</summary>
sealed record Progression(int Level, int Streak, int Speed, int Power, int Earning)
{
    public static Progression Current => new(
        Progress.CurrentGameLevel, Progress.Streak_times,
        Progress.tank.attack_speed_level, Progress.tank.power_level, Progress.tank.earning_level);

    static BrakmorSys Progress => BrakmorSys.Ins;

    public void Restore()
    {
        (Progress.CurrentGameLevel.Value, Progress.Streak_times.Value) = (Level, Streak);
        (Progress.tank.attack_speed_level, Progress.tank.power_level, Progress.tank.earning_level) =
            (Speed, Power, Earning);
    }
}

/// <summary>How one run went.</summary>
/// <param name="Moved">False for a run in which the tank was left standing.</param>
/// <param name="Seconds">Of play, without the countdown and the windows.</param>
/// <param name="Stuck">It did not end in time, or a ball left the arena.</param>
/// <param name="Dps">With <paramref name="BallHp"/>, it gives the colours of the balls.</param>
/// <param name="Upgrades">Those bought after it.</param>
sealed record RunRecord(
    Progression Start, bool Moved, bool Won, double Seconds, bool Stuck, double Coins, float Dps, int[] BallHp,
    int Upgrades = 0);
