/*
 * Offers testing commands that act directly on the current run or on the saved progress.
 * GetCommands picks the list by whether a run exists, and OnShow and OnHide stop and restart time
 * around the panel. The commands for the tank go through Player, so they do nothing until it is
 * initialised.
 */
namespace Brakmor;

/// <summary>
/// The commands of the debug panel: one set for a run and one for the menu. Time stands still meanwhile.
/// </summary>
public class DebugCommander : StageBehaviour, IDebugCommander
{
    static Tank? Player => GameEnv.CurEnv?.Player is { IsInit: true } player ? player : null;

    public List<string> GetCommands() => GameEnv.CurEnv is null
        ? [nameof(AddCoin), nameof(SetGameLevel), nameof(SetComboTimes)]
        :
        [
            nameof(Win), nameof(Fail), nameof(AddBuff), nameof(Unbeatable), nameof(OnShootKill), nameof(NoDamage),
            nameof(SetWeaponPower), nameof(WeaponLevelUp), nameof(SpawnBall),
        ];

    public void OnShow() => HoldTime(true);

    public void OnHide() => HoldTime(false);

    [Alias("直接胜利")]
    public void Win() => GameController.Ins?.Win();

    [Alias("直接失败")]
    public void Fail() => GameController.Ins?.Fail();

    [Alias("增加Buff")]
    public void AddBuff([Alias("buff 名字")] string buff_name) => Player?.buff.AddBuff(buff_name);

    [Alias("无敌模式")]
    public void Unbeatable() => Player?.Unbeatable.Value = true;

    /// <summary>
    /// Overwrites the tank's power, as NoDamage does, so the later of the two holds and the earlier
    /// value is not kept.
    /// </summary>
    [Alias("一击必杀")]
    public void OnShootKill() => SetWeaponPower(float.MaxValue);

    [Alias("无伤害")]
    public void NoDamage() => SetWeaponPower(0);

    [Alias("设定伤害")]
    public void SetWeaponPower(float value) => Player?.Power.Value = value;

    [Alias("武器升级")]
    public void WeaponLevelUp() => Player?.Launcher.MainWeapon?.LevelUp();

    [Alias("增加小球")]
    public void SpawnBall()
    {
        // A Player implies a current run, so CurEnv cannot be null here.
        if (Player is not null && GameEnv.CurEnv!.levelInfo.ballDatas.Random() is { } ball)
            GameController.Ins.SpawnBall(ball);
    }

    [Alias("武器关闭")]
    public void StopWeapon() => Player?.Launcher.SetActive(false);

    [Alias("武器打开")]
    public void StartWeapon() => Player?.Launcher.SetActive(true);

    [Alias("增加金币")]
    public void AddCoin([Alias("数量")] long count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        // Becomes a pending reward, which the menu later pays into the wallet.
        BrakmorSys.Ins.AddReward(new CoinReward { Count = count });
    }

    [Alias("设置关卡等级")]
    public void SetGameLevel([Alias("等级")] uint level)
    {
        // Level 0 would have balls without hit points, which can never be destroyed.
        ArgumentOutOfRangeException.ThrowIfZero(level);
        // A level above 2147483647 throws here instead of wrapping to a negative one.
        BrakmorSys.Ins.CurrentGameLevel.Value = checked((int)level);
    }

    [Alias("设置连胜次数")]
    public void SetComboTimes([Alias("次数")] int value) => BrakmorSys.Ins.Streak_times.Value = value;

    static void HoldTime(bool held)
    {
        Time.Scale = held ? 0 : 1;
        // The movement controller would otherwise ease the time scale back while the panel is
        // open.
        MoveController.Ins?.UpdateTimeScale = !held;
    }
}
