/*
 * Checks how a level is worked out from the tank, the level number, the streak and the CSV tables.
 * A test that needs its own tables puts them in Files before Launch or Play, so that the starting
 * game finds them. It then builds a GameLevelInfo or BallSpawner directly and compares it with
 * figures that follow from those rows.
 */
using Brakmor.Play;

namespace Brakmor.Tests;

public class GameLevelInfoTests : GameTest
{
    static readonly TankData TenDps = new() { Power = 2, FiringRate = 5 };

    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(-2, 3, 0.8f)]
    [InlineData(-9, 3, 0.5f)]
    [InlineData(2, 5, 1)]
    public void Hit_points_follow_curve_and_streak_but_never_fall_below_the_level(int streak, int count, float relief)
    {
        Launch();
        Progress.Streak_times.Value = streak;

        var level = new GameLevelInfo(7, TenDps);

        Assert.Equal((20, count), (level.BallMaxHp, level.ballDatas.Count));
        // With 3 balls the curve gives 20 * (1 - cos(4/3)), about 15.3, and a streak of -9 halves
        // that to 7.6. With 5 balls it gives about 6.1, so the level number 7 takes over as the
        // floor.
        Assert.Equal(MathF.Max(7, 20 * relief * (1 - MathF.Cos(4f / count))), level.ballDatas[0].Hp, 0.001f);
        Assert.Equal((2, 1, 7), (level.ballDatas[0].Level, level.ballDatas[^1].Level, level.ballDatas[2].Hp));
        Assert.Equal(level.ballDatas.Sum(ball => ball.Hp * ball.Level), level.TotalHp, 0.001f);
        Assert.Equal(2 * level.TotalHp + 7, level.CoinReward, 0.001f);
    }

    [Fact]
    public void Difficulty_follows_the_previous_runs_tank()
    {
        Files["Configs/HardestInfoCfg.csv"] = "id,dps,ArgA,ArgB,nlms\n1,10,2,10,1\n2,15,5,2,0";
        Launch();
        var strong = new TankData { Power = 20 };
        Assert.Equal(20 * 4 * 4, new GameLevelInfo(1, strong).BallMaxHp);

        GameController.Ins.EndGame();
        Game.RunUntil(() => Game.InMenu);

        // The same arguments gave 320 before, so the run that ended in between decides, not the
        // tank passed in.
        Assert.Equal(10 * (2 + 1), new GameLevelInfo(1, strong).BallMaxHp);
    }

    [Fact]
    public void The_level_row_gives_the_ceilings_and_the_scenes()
    {
        Files["Configs/LevelInfoCfg.csv"] = """
            id,wave,Count,EnemyCount,Warning,Scene
            1,4,1,"100,1",0,
            2,10,2,"30,3|70,5|90,8",0,A|B
            """;
        Launch();

        var level = new GameLevelInfo(15, TenDps);

        // Level 15 takes the second row. Half is past 30 percent but not 70, which gives 5; beyond
        // 90 the last ceiling, 8, stays.
        Assert.Equal([3, 5, 8, 8], new[] { 0, 0.5f, 0.8f, 1 }.Select(level.GetMaxBallCount));
        Assert.Equal(["A", "B"], Enumerable.Range(0, 50).Select(_ => level.scene).Distinct().Order());
        Assert.All(level.ballDatas, ball => Assert.True(ball.is_last_ball));
        Assert.True(Assert.Single(Run.levelInfo.ballDatas) is { Level: 1, is_last_ball: false });
    }

    [Fact]
    public void A_wave_offers_only_its_filled_columns_and_a_drop_group_only_its_rows()
    {
        Files["Configs/DropInfoCfg.csv"] = "id,levelID,Props,weight\n1,5,a,1\n2,10,b,1\n3,10,c,1\n4,10,d,0\n5,20,e,1";
        Play(level: 7);
        // Wave 4 has no row and takes the next one, 6; wave 50 takes the last. The 9s stand under
        // a 0 in the header and are not offered.
        var spawner = new BallSpawner("wave,1,1,0\n3,2,,9\n6,,4,9");

        Assert.Equal([2, 4, 4], new[] { 3, 4, 50 }.Select(spawner.GetRandomFactor));
        // Level 7 falls in the group of levelID 10, where d has no weight.
        IEnumerable<string> drops = Enumerable.Range(0, 50).Select(_ => Setting.dropSetting.RandomDrop()!.Props);
        Assert.Equal(["b", "c"], drops.Distinct().Order());
        ContentException error = Assert.Throws<ContentException>(() => new BallSpawner("wave,1\n\n3,x", "Waves.csv"));
        Assert.StartsWith("Waves.csv(3)", error.Message);
    }
}
