/*
 * Compares the cost of one physics step for 500 and for 5,000 moving trigger spheres, spread so
 * that each has the same area. Each measurement builds its own headless host, fills it, steps it
 * 200 times and reduces the step times to one figure. The two sizes take turns seven times and the
 * lowest figure of each is reported, which keeps a passing disturbance out of the ratio. A ratio
 * near 10 means that cost grows in line with the count.
 */
using System.Diagnostics;

namespace Brakmor.Bench;

/// <summary>How the cost of a physics step grows with the number of moving colliders at equal density.</summary>
static class Scale
{
    const int Few = 500;
    const float AreaForEach = 4;
    const float Speed = 3;
    const int Turns = 7;
    const int Steps = 200;

    public static void Measure()
    {
        (double Few, double Many)[] turns = [.. Enumerable.Range(0, Turns).Select(_ => (StepMs(Few), StepMs(Few * 10)))];
        (double few, double many) = (turns.Min(turn => turn.Few), turns.Min(turn => turn.Many));
        Program.Report("scale.few_ms", few);
        Program.Report("scale.many_ms", many);
        Program.Report("scale.ratio", many / few);
    }

    static double StepMs(int count)
    {
        // The seed must come before the bodies are made, so that every turn with the same count
        // draws the same layout.
        using var data = new TemporaryFolder();
        using var host = new HeadlessHost(data.Path);
        Rng.Seed(1);
        // Half the side of a square with 4 units of area for each body: 500 bodies give about
        // 22.4, 5,000 about 70.7.
        float half = MathF.Sqrt(count * AreaForEach) / 2;
        RigidBody[] bodies = [.. Enumerable.Range(0, count).Select(_ => NewBody(half))];

        var times = new List<double>();
        for (int i = 0; i < Steps; i++)
        {
            foreach (RigidBody body in bodies)
            {
                Vector3 at = body.Transform.Position;
                // An axis turns back only when the body is past the edge and still moving
                // outwards. With a half of 22.4, x = -23 and a velocity of -3 give 23, so it
                // flips; at +3 the product is -23, so it is not flipped again outside.
                Vector3 leaving =
                    Vector3.GreaterThan(at * Vector3.CopySign(Vector3.One, body.Velocity), new Vector3(half));
                body.Velocity = Vector3.ConditionalSelect(leaving, -body.Velocity, body.Velocity);
            }
            // The clock starts after the turning of the bodies, so only the host's step is timed.
            long start = Stopwatch.GetTimestamp();
            host.Step(Time.PhysicsStep);
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times.Percentile(0.5);
    }

    static RigidBody NewBody(float half)
    {
        var ball = new SceneObject();
        ball.Transform.Position = new Vector3(Rng.Range(-half, half), 0, Rng.Range(-half, half));
        ball.Add<SphereCollider>().Trigger = true;
        RigidBody body = ball.Add<RigidBody>();
        (body.Gravity, body.Velocity) = (false, Rng.Direction().Flat.Normalized * Speed);
        return body;
    }
}
