/*
 * Checks how buffs are added, stacked, timed and removed on the player's tank in a loaded level.
 * Most tests define a buff in XML under the name "Test", add it by that name, let the host run and
 * then look at the tank or at the list of active buffs. The level itself is not started, so what
 * happens comes from the test's own steps.
 */
namespace Brakmor.Tests;

public class BuffTests : LevelTest
{
    static BuffComponent Buffs => Tank.buff;

    /// <summary>
    /// Three of the 5 seconds are left when the buff is added again. Stack goes back to 5 and
    /// counts 2, Duration adds 5 to make 8, and Replace puts a new object in place. None keeps a
    /// second copy beside the first, which is the one looked up here, and Custom changes nothing.
    /// </summary>
    [Theory]
    [InlineData("None", 2, 1, 3, true)]
    [InlineData("Stack", 1, 2, 5, true)]
    [InlineData("Duration", 1, 1, 8, true)]
    [InlineData("Replace", 1, 1, 5, false)]
    [InlineData("Custom", 1, 1, 3, true)]
    public void Adding_a_buff_again_follows_its_rule(string rule, int copies, int stacks, float left, bool kept)
    {
        DefineBuff($"""<InvincibleBuff overrideType="{rule}" duration="5" />""");
        Buffs.AddBuff("Test");
        BuffBase first = Buffs.GetBuff("Test")!;
        Host.Run(2);

        Buffs.AddBuff("Test");

        BuffBase now = Buffs.GetBuff("Test")!;
        Assert.Equal((copies, stacks, kept), (Buffs.GetBuffs("Test").Count, now.Stack.Value, now == first));
        Assert.Equal(left, now.LeftTime, 0.01f);
        // Just longer than the 8 seconds that the longest row, Duration, has left.
        Host.Run(8.1f);
        Assert.Empty(Buffs.buffs);
    }

    [Fact]
    public void Shield_absorbs_one_touch_per_stack_and_takes_its_effect_with_it()
    {
        DefineBuff("""<ShieldBuff overrideType="Stack" Effect="Prefabs/Effects/Shield" />""");
        Buffs.AddBuff("Test");
        Buffs.AddBuff("Test");
        SceneObject bubble = Buffs.GetBuff<ShieldBuff>()!.KeptEffect!;
        // The shield has no duration in its XML, and must still be there after half a minute.
        Host.Run(30);
        Near.Equal(new Vector3(1.2f), bubble.Transform.LocalScale);

        // Two stacks take two hits. The effect goes out with the second, and the third hit kills.
        Tank.Hit(new HitInfo(1));
        Tank.Hit(new HitInfo(1));
        Assert.Equal((false, false), (Tank.IsDeath, bubble.Active));

        Tank.Hit(new HitInfo(1));
        Assert.True(Tank.IsDeath);
    }

    [Fact]
    public void An_amplifier_reaches_the_pets_and_ends_with_its_time()
    {
        DefineBuff("""<AttrAmplifyBuff duration="1" attrName="power" mulValue="1" IsAddToPet="true" />""");
        // The guard is there before the buff is added, which is then handed on to it. A mulValue
        // of 1 adds the base once more: 2 becomes 4 for the tank and 1 becomes 2 for the guard.
        Tank guard = AddGuard();

        Buffs.AddBuff("Test");
        Assert.Equal((4, 2), (Tank.Power.Value, guard.Power.Value));
        Host.Run(1.1f);

        Assert.Equal((2, 1), (Tank.Power.Value, guard.Power.Value));
    }

    [Theory]
    [InlineData("None")]
    [InlineData("Stack")]
    public void Each_weapon_upgrade_acts_once_even_within_one_frame(string rule)
    {
        DefineBuff($"""<WeaponUpgradeBuff overrideType="{rule}" />""");

        // Both adds fall in one frame, and the weapon must still go from level 1 to 3. The unknown
        // name after them is passed over without an exception.
        Buffs.AddBuff("Test");
        Buffs.AddBuff("Test");
        Buffs.AddBuff("NoSuchBuff");
        Host.Step();

        Assert.Equal(3, Tank.Launcher.MainWeapon!.Level);
        Assert.Empty(Buffs.buffs);
    }

    [Fact]
    public void Frost_stops_the_balls_but_not_the_tank()
    {
        Ball ball = AddBall(new Vector3(0, 0, 5));
        (ball.Dir, ball.MoveSpeed.Value) = (Vector3.Right, 2);
        Buffs.AddBuff(new EnemyForzenBuff { duration = 3 });
        Host.Run(1);

        Vector3 frozenAt = ball.Transform.Position;
        // This ends 2.5 seconds into a freeze of 3. The next 1.5 seconds leave about one second of
        // movement, some 2 units at this speed.
        Host.Run(1.5f);
        Near.Equal(frozenAt, ball.Transform.Position);
        Assert.Equal((true, 1), (ball.forzen_effect!.Active, Tank.currentTimeScale));

        Host.Run(1.5f);
        Assert.True(ball.Transform.Position.X > frozenAt.X + 1);
        Assert.False(ball.forzen_effect.Active);
    }
}
