namespace Brakmor.Play;

/// <summary>Rules for <see cref="Player.Drive"/>: each gives the direction in which to push the joystick.</summary>
public static class Steering
{
    const int Headings = 12;
    const int Moments = 5;
    const float SecondsAhead = 0.9f;
    const float SafeGap = 2.5f;

    /// <summary>The part of the arena that the tank can reach, from its centre.</summary>
    static readonly Vector3 Reach = new(4.4f, 0, 7.4f);

    public static Vector3 Stand(GameEnv run) => Vector3.Zero;

    /// <summary>Into the nearest ball that can hurt.</summary>
    public static Vector3 Ram(GameEnv run) =>
        Towards(run, GameScene.main!.GetClosestEntity<Ball>(run.Player!.Transform.Position, ball => ball.IsSpawned));

    public static Vector3 Towards(GameEnv run, Component? target) =>
        target is null ? Vector3.Zero : target.Transform.Position - run.Player!.Transform.Position;

    /// <summary>Stands while that is safe, and otherwise takes the heading that keeps the balls furthest off.</summary>
    public static Vector3 Dodge(GameEnv run)
    {
        (Vector3 best, float widest) = (Vector3.Zero, NarrowestGap(run, Vector3.Zero));
        for (int i = 0; i < Headings && widest < SafeGap; i++)
        {
            Vector3 heading = Quaternion.About(Vector3.Up, 360f * i / Headings).Turn(Vector3.Forward);
            float gap = NarrowestGap(run, heading);
            if (gap > widest)
                (best, widest) = (heading, gap);
        }
        return best;
    }

    static float NarrowestGap(GameEnv run, Vector3 heading)
    {
        Tank tank = run.Player!;
        float narrowest = float.PositiveInfinity;
        for (int moment = 1; moment <= Moments; moment++)
        {
            float seconds = SecondsAhead * moment / Moments;
            Vector3 driven = tank.Transform.Position + heading * tank.MoveSpeed.Value * seconds;
            Vector3 place = Vector3.Clamp(driven, -Reach, Reach);
            foreach (Ball ball in run.balls)
            {
                Vector3 rolled = ball.Transform.Position + ball.Dir.Normalized * ball.MoveSpeed.Value * seconds;
                narrowest = MathF.Min(narrowest, (rolled - place).Flat.Length() - ball.Radius);
            }
        }
        return narrowest;
    }
}
