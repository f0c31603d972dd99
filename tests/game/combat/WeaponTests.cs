/*
 * Checks the tank's main weapon: its spread, its rate of fire, when it may shoot, and what its
 * bullets hit. Each bullet that the weapon makes is collected through its event, in firing order.
 * Some tests drive the weapon by hand, others let the host run the whole level.
 */
namespace Brakmor.Tests;

public class WeaponTests : LevelTest
{
    readonly List<Bullet> fired = [];

    /// <summary>
    /// The base constructor has already launched the game, so the tank and its weapon exist here.
    /// </summary>
    public WeaponTests() => Weapon.OnBulletCreat += fired.Add;

    static ProjectWeapon Weapon => (ProjectWeapon)Tank.Launcher.MainWeapon!;

    [Fact]
    public void Each_level_adds_a_weaker_pair_further_out()
    {
        Weapon.LevelUp();
        Weapon.LevelUp();

        Weapon.Fire();

        // Two upgrades give level 3: a centre shot of damage 2 and two pairs of damage 1, at 15
        // and 20 degrees to either side. Angles are read from 0 to 360, so 345 is 15 degrees to
        // the left.
        Assert.Equal(
            [(0, 2), (15, 1), (345, 1), (20, 1), (340, 1)],
            fired.Select(bullet => (MathF.Round(bullet.Transform.Euler.Y), bullet.damage)));
    }

    [Fact]
    public void Shots_that_a_long_frame_missed_follow_one_a_frame()
    {
        // Two shots a second fall due at 0.5 and 1.0. The frame of 1.2 s fires one and owes one,
        // the next pays it, and the third is still short of 1.5.
        Tank.FiringRate.Value = 2;

        int[] shots = Array.ConvertAll([1.2f, 0.016f, 0.016f], seconds =>
        {
            Weapon.Update(seconds);
            return fired.Count;
        });

        Assert.Equal([1, 2, 2], shots);
    }

    [Fact]
    public void Only_a_living_tank_that_may_attack_fires()
    {
        Host.Run(1);
        Assert.Empty(fired);

        Tank.CanAttack.Value = true;
        Host.Run(1.1f);
        Tank.Hit(new HitInfo(1));
        // The tank is dead for this second, which must add nothing to the count.
        Host.Run(1);

        Assert.Equal(5, fired.Count);
    }

    /// <summary>
    /// The last row uses frames of 0.2 s, in which a bullet covers a long way at once. It must
    /// still stop at the nearer ball, which loses 2, and spare the one behind.
    /// </summary>
    [Theory]
    [InlineData(1, 1f / 60)]
    [InlineData(3, 1f / 60)]
    [InlineData(1, 0.2f)]
    public void A_bullet_passes_guards_and_is_used_up_by_the_first_ball_of_any_size(int level, float frameSeconds)
    {
        AddGuard();
        (Ball near, Ball behind) = (AddBall(new Vector3(0, 0, 4), level: level), AddBall(new Vector3(0, 0, 6.5f)));
        Host.Run(1);

        Weapon.Fire();
        Host.Run(1, frameSeconds);

        Assert.Equal((98, 100), (near.HP.Value, behind.HP.Value));
        Assert.False(Assert.Single(fired).IsLive);
        Assert.Single(Tank.Pets);
    }

    [Fact]
    public void A_steady_fight_makes_no_garbage()
    {
        // The host's records and the list of bullets would both grow with the fight and be counted
        // as garbage, so both are switched off.
        Host.Records = false;
        Weapon.OnBulletCreat -= fired.Add;
        Weapon.Level = 5;
        Tank.CanAttack.Value = true;
        Ball ball = AddBall(new Vector3(0, 0, 4), hp: 100_000, level: 3);
        GameManager.Ins.autoSaveTime = 0;
        // The warm-up lets pools and buffers reach their full size before the measurement starts.
        Host.Run(10);

        (long before, float hp) = (GC.GetAllocatedBytesForCurrentThread(), ball.HP.Value);
        Host.Run(5);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);
        // Shows that shots were landing during the measured seconds, so that an idle weapon cannot
        // pass the test.
        Assert.True(ball.HP.Value < hp);
    }
}
