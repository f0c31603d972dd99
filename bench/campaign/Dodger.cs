namespace Brakmor.Bench;

/// <summary>
/// Steers for one run as a person would: it sees the balls late, misjudges where they are going, keeps clear of them
/// and of the walls, and fetches props when that looks safe.
/// </summary>
/// <remarks>Its limits are the yardstick of the balance: tune the tables, never these.</remarks>
sealed class Dodger(Random random)
{
    const float ReactionSeconds = 0.25f;
    const float SecondsBetweenLooks = 0.125f;
    const float HeadingErrorDegrees = 12;
    const float SpeedError = 0.15f;
    const float SecondsAhead = 0.9f;
    const int Moments = 6;
    const int Headings = 8;

    const float TankRadius = 0.5f;
    const float SafeGap = 1.5f;

    // What a unit of distance counts for, beside coming too close to a ball.
    const float PullOfProp = 0.12f;
    const float PullOfCenter = 0.03f;
    const float Laziness = 0.08f;

    public static readonly Vector3 HalfArena = new(5, 0, 8);

    readonly Queue<Look> looks = [];
    float nextLook;
    Vector3 heading;

    /// <summary>A rule for <see cref="Player.Drive"/>.</summary>
    public Vector3 Steer(GameEnv run)
    {
        if (Time.Now >= nextLook)
        {
            nextLook = Time.Now + SecondsBetweenLooks;
            Vector3? prop = Scenes.Find<PropsItem>()?.Transform.Position.Flat;
            looks.Enqueue(new Look(Time.Now, [.. run.balls.Select(ball => Judge(ball, run.TimeScale))], prop));
        }
        if (looks.TryPeek(out Look? look) && Time.Now >= look.Taken + ReactionSeconds)
            heading = Choose(looks.Dequeue(), run.Player!);
        return heading;
    }

    static Vector3 Choose(Look look, Tank tank) =>
        Enumerable.Range(0, Headings)
            .Select(i => Quaternion.About(Vector3.Up, 360f * i / Headings).Turn(Vector3.Forward))
            .Prepend(Vector3.Zero)
            .MinBy(way => Worry(look, tank, way));

    static float Worry(Look look, Tank tank, Vector3 way)
    {
        Vector3 reach = Room(TankRadius);
        float worry = way == Vector3.Zero ? 0 : Laziness;
        for (int moment = 1; moment <= Moments; moment++)
        {
            float seconds = SecondsAhead * moment / Moments;
            Vector3 driven = tank.Transform.Position.Flat + way * tank.MoveSpeed.Value * seconds;
            Vector3 place = Vector3.Clamp(driven, -reach, reach);
            float unease = look.Prop is { } prop ? PullOfProp * (prop - place).Length() : PullOfCenter * place.Length();
            foreach (SeenBall ball in look.Balls)
            {
                float gap = (ball.After(ReactionSeconds + seconds) - place).Length() - ball.Radius - TankRadius;
                unease += MathF.Pow(MathF.Max(0, SafeGap - gap), 2);
            }
            // The sooner, the more it matters.
            worry += unease / moment;
        }
        return worry;
    }

    /// <summary>How far from the centre a body of that radius can get.</summary>
    static Vector3 Room(float radius) => (HalfArena - new Vector3(radius)).Flat;

    SeenBall Judge(Ball ball, float timeScale)
    {
        float speed = ball.IsSpawned ? ball.MoveSpeed.Value * timeScale * (1 + Error(SpeedError)) : 0;
        Vector3 way = Quaternion.About(Vector3.Up, Error(HeadingErrorDegrees)).Turn(ball.Dir.Flat.Normalized);
        return new SeenBall(ball.Transform.Position.Flat, way * speed, ball.Radius);
    }

    float Error(float most) => (2 * random.NextSingle() - 1) * most;

    sealed record Look(float Taken, SeenBall[] Balls, Vector3? Prop);

    readonly record struct SeenBall(Vector3 Position, Vector3 Velocity, float Radius)
    {
        /// <summary>Where it will be, allowing for a bounce.</summary>
        public Vector3 After(float seconds)
        {
            Vector3 straight = Position + Velocity * seconds;
            return 2 * Vector3.Clamp(straight, -Room(Radius), Room(Radius)) - straight;
        }
    }
}
