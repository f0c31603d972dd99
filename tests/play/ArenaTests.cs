/*
 * Checks that the arena's walls hold balls and tank. The constructor supplies a size table of its
 * own, then balls are created in and near the four corners, hit, and followed frame by frame.
 * AssertInside checks each position, and the distance rolled shows that no ball got stuck or
 * jumped.
 */
namespace Brakmor.Play;

public class ArenaTests : GameTest
{
    const float Speed = 6;
    static readonly Vector3 HalfArena = new(5, 0, 8);

    /// <summary>
    /// All three levels move at the same Speed, so one range of distances fits each ball whatever
    /// its size.
    /// </summary>
    public ArenaTests() => Files["Configs/SizeWeightInfoCfg.csv"] = $"""
        id,level,scale,weight,move_speed,coin_count,coin_value
        1,1,0.8,1,{Speed},0,1
        2,2,1.8,0,{Speed},0,1
        3,3,3,0,{Speed},0,1
        """;

    /// <summary>
    /// At a quarter of a second a frame, a ball moves 6 * 0.25 = 1.5 units at once, far more than
    /// the slack of 0.05, so a late bounce would be caught outside.
    /// </summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.25f)]
    public void Balls_that_roll_split_or_grow_in_a_corner_come_out_again_and_never_leave(float frameSeconds)
    {
        MakeBallsTough();
        Play(level: 1);
        Tank.Unbeatable.Value = true;
        Tank.Power.Value = 0;
        var playing = (GameController.GamePlayingState)GameController.Ins.stateMachine!.current!;

        foreach (Vector3 corner in new Vector3[] { new(1, 0, 1), new(-1, 0, 1), new(1, 0, -1), new(-1, 0, -1) })
        {
            // For the corner (1, 0, 1) this is (4.9, 0, 7.9), so a ball with a radius above 0.1
            // starts out overlapping both walls.
            Vector3 touching = corner * (HalfArena - new Vector3(0.1f));
            Put(new BallData { Level = 1 }, corner * (HalfArena - new Vector3(2)), corner);
            Put(new BallData { Level = 2 }, touching, corner with { X = 0 });
            // Put gives each ball 100 Hp: this hit equals all of it, and the next one stops one
            // short.
            Put(new BallData { Level = 3 }, touching, corner).Hit(new HitInfo(100));
            Put(new BallData { IsPropsBall = true }, touching, corner).Hit(new HitInfo(99));
        }
        Host.Run(1, frameSeconds);
        // Copied first, because a hit that splits a ball may change the list being walked.
        foreach (Ball large in Run.balls.Where(ball => ball.IsSplit).ToArray())
            large.Hit(new HitInfo(100));
        Host.Run(3, frameSeconds);

        Dictionary<Ball, float> rolled = Run.balls.ToDictionary(ball => ball, _ => 0f);
        for (float seconds = 0; seconds < 20; seconds += frameSeconds)
        {
            Dictionary<Ball, Vector3> before = rolled.Keys.ToDictionary(ball => ball, ball => ball.Transform.Position);
            Host.Step(frameSeconds);
            foreach ((Ball ball, Vector3 was) in before)
            {
                AssertInside(ball);
                // Adds the straight line between two frames, which is shorter than the path when
                // the ball bounced in between.
                rolled[ball] += (ball.Transform.Position - was).Flat.Length();
            }
        }
        // A free ball covers 6 * 20 = 120 units, so the range is 84 to 122.4: the low end allows
        // for bounces, the high end for rounding.
        Assert.All(rolled.Values, distance => Assert.InRange(distance, 0.7f * Speed * 20, 1.02f * Speed * 20));

        Ball Put(BallData data, Vector3 position, Vector3 direction)
        {
            (data.modelName, data.Hp) = (data.IsPropsBall ? "PropsBall" : "Ball01", 100);
            Ball ball = playing.CreatBall(data);
            ball.SetGround(position);
            ball.Dir = direction;
            ball.FinshSpawn();
            return ball;
        }
    }

    [Fact]
    public void The_walls_hold_the_tank()
    {
        Launch();

        Player.Drive(_ => new Vector3(-1, 0, -1), until: () => Game.IsPlaying);

        // Being near the corner proves that the tank was driven all the way; the next check, that
        // it did not pass the walls.
        Near.Equal(-HalfArena, Tank.Transform.Position, tolerance: 1.2f);
        Assert.True(Tank.Transform.Position is { X: > -5, Z: > -8 });
    }

    static void AssertInside(Ball ball)
    {
        const float Slack = 0.05f;
        // Taking absolute values lets one comparison serve opposite walls. A ball of radius 1 may
        // have its centre at most 4.05 from the middle in X.
        Vector3 edge = Vector3.Abs(ball.Transform.Position) + new Vector3(ball.Radius - Slack);
        Assert.True(edge.X <= HalfArena.X && edge.Z <= HalfArena.Z, $"{ball} is at {ball.Transform.Position}");
        Assert.Equal(ball.Radius, ball.Transform.Position.Y, Slack);
    }
}
