/*
 * Checks the life of a ball and of the coins it leaves: appearing, bouncing, touching the tank,
 * dying and being pooled. Balls are placed by hand, some already spawned and some still fading in,
 * and the host runs until the moment to be checked. Distances, speeds and times are chosen
 * together, so a changed speed or delay in the game can move an event out of its window.
 */
namespace Brakmor.Tests;

public class BallTests : LevelTest
{
    /// <summary>
    /// Far enough from the tank at the origin that a resting ball does not touch it.
    /// </summary>
    static readonly Vector3 Far = new(0, 0, 5);

    [Fact]
    public void A_ball_shows_its_hit_points_rounded_up_and_in_the_colour_of_the_time_they_take()
    {
        Ball ball = AddBall(Far, hp: 30.2f);
        Assert.Equal("31", ball.hp_text.Text);
        Near.Equal(new Color(0.7f, 0, 0), ball.currentColor);

        // Of 30.2 points 6.7 are left, shown as 7. The colour is then read from the mesh itself,
        // which shows that the change has reached what is drawn.
        ball.Hit(new HitInfo(23.5f));
        Host.Run(2);

        Assert.Equal("7", ball.hp_text.Text);
        Near.Equal(new Color(0, 0.7f, 0), ball.model!.FindBelow<MeshRenderer>()!.Mesh!.ColorAt(0));
    }

    [Fact]
    public void For_its_first_second_a_ball_fades_in_and_can_neither_hurt_nor_be_hurt()
    {
        Ball ball = AddBall(Vector3.Zero, level: 2, spawned: false);
        Assert.Equal((0, 0), (ball.currentColor.A, ball.hp_text.Color.A));

        Host.Run(0.9f);
        // The ball sits right on the tank at 0.9 s, yet neither this hit nor the contact has an
        // effect.
        ball.Hit(new HitInfo(10));
        Assert.Equal((100, false), (ball.HP.Value, Tank.IsDeath));

        // Now 1.5 s have passed, so the fade is over and the level 2 ball has its full scale of
        // 1.5.
        Host.Run(0.6f);
        Assert.True(ball.IsSpawned);
        Assert.Equal(1, ball.currentColor.A, 0.01f);
        Assert.Equal(1, ball.hp_text.Color.A, 0.01f);
        Near.Equal(new Vector3(1.5f), ball.Transform.LocalScale, tolerance: 0.01f);
    }

    [Fact]
    public void A_ball_pooled_while_appearing_comes_back_opaque_and_its_appearance_is_forgotten()
    {
        Ball first = AddBall(Far, spawned: false);
        first.Dispose();
        // Runs past the moment when the appearance would have finished, to show that it no longer
        // acts on the pooled ball.
        Host.Run(2);
        Assert.False(first.IsSpawned);

        // The pool returns the same object, last seen half transparent, so its alpha must have
        // been reset.
        Assert.Same(first, AddBall(Far));
        Host.Step();
        Assert.Equal(1, first.currentColor.A);
    }

    [Fact]
    public void A_ball_leaves_a_wall_at_the_angle_it_came_in()
    {
        Ball ball = AddBall(new Vector3(3, 0, 3));
        (ball.Dir, ball.MoveSpeed.Value) = (new Vector3(1, 0, 1), 4);

        Host.Run(1);

        // The wall turns the part of the direction that runs into it, x, and keeps the part along
        // it, z.
        Near.Equal(new Vector3(-1, 0, 1).Normalized, ball.Dir, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_kills_the_tank_and_turns_the_ball_unless_the_tank_is_invincible(bool invincible)
    {
        if (invincible)
            Tank.buff.AddBuff(new InvincibleBuff());
        // From 3 units away at speed 4, the ball reaches the tank within the second that follows.
        // An invincible tank does not turn it, so it keeps moving towards negative z.
        Ball ball = AddBall(new Vector3(0, 0, 3));
        (ball.Dir, ball.MoveSpeed.Value) = (-Vector3.Forward, 4);

        Host.Run(1);

        Assert.Equal((!invincible, !invincible), (Tank.IsDeath, ball.Dir.Z > 0));
    }

    [Fact]
    public void A_dead_ball_drops_at_most_ten_coins_which_rest_and_then_fly_to_the_tank()
    {
        Progress.tank.earning_level = 3;
        AddBall(Far, level: 3).Hit(new HitInfo(100));

        // The coins are still lying there at 2.9 s and nothing is earned yet. By 4.4 s all ten
        // have reached the tank and been counted.
        Host.Run(2.9f);
        Assert.Equal((10, 0), (Scenes.FindAll<CoinItem>().Count, Run.gameData.EarnedCoin));
        Host.Run(1.5f);

        Assert.Empty(Scenes.FindAll<CoinItem>());
        Assert.Equal(10 * 2 * 1.5, Run.gameData.EarnedCoin);
    }

    [Fact]
    public void A_win_calls_every_coin_at_once_and_one_pooled_in_flight_rests_again_in_its_next_life()
    {
        AddBall(Far).Hit(new HitInfo(100));
        List<CoinItem> coins = Scenes.FindAll<CoinItem>();

        Zel.Event.EventManager.Instance.Dispatch(GameEvent.OnGameWin);
        // After a win the coins do not wait out their rest but head for the tank at once.
        Assert.All(coins, coin => Assert.Same(Tank.Transform, coin.Target));

        coins.ForEach(coin => Zel.Engine.PoolSpawnManager.Instance.DeSpawn(coin.SceneObject));
        AddBall(Far).Hit(new HitInfo(100));
        // The list still holds the objects from before. That they are live shows that the second
        // ball drew the same ones from the pool, and the empty target shows that they rest anew.
        Assert.All(coins, coin => Assert.True(coin is { IsLive: true, Target: null }));
    }

    [Fact]
    public void A_guard_takes_coins_but_leaves_props()
    {
        Tank guard = AddGuard();

        Assert.True(Drop<CoinItem>("Prefabs/Items/Coin").PickUp(guard));
        // PickUp returns false when the item refuses the one who touches it.
        Assert.False(Drop<PropsItem>("Prefabs/Props/Shield").PickUp(guard));

        static T Drop<T>(string path) where T : ItemBase =>
            Scene.SpawnObj(ResourceStore.Load<SceneObject>(path), Far)!.Find<T>()!;
    }
}
