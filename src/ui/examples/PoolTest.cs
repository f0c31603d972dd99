using Vantor.Pool;
using Vantor.Util;
using Timer = Vantor.Timers.Timer;

namespace Vantor.Example;

/// <summary>Keeps taking balls and cubes from a pool, and now and then gives the oldest back.</summary>
public class PoolTest : StageBehaviour
{
    const string PoolName = "Test";
    const float BallSeconds = 0.16f;
    const float CubeSeconds = 0.33f;
    const float ReturnSeconds = 2;

    static readonly Bounds BallSpace = Bounds.Between(new Vector3(-30, 10, -10), new Vector3(30, 50, 10));
    static readonly Bounds CubeSpace = Bounds.Between(new Vector3(-30, 10, -30), new Vector3(30, 50, 30));

    public SceneObject? Ball;
    public SceneObject? Cube;

    readonly List<SceneObject> _list = [];
    List<int>? timers;
    Pool.Pool pool = null!;

    protected override void WhenStarted()
    {
        pool = PoolManager.Ins![PoolName];
        Timer timer = Timer.Ins!;
        timers =
        [
            timer.Interval(() => Spawn(Ball, BallSpace), BallSeconds),
            timer.Interval(() => Spawn(Cube, CubeSpace), CubeSeconds),
            timer.Interval(ReturnOldest, ReturnSeconds),
        ];
    }

    // The timer service outlives the scene.
    protected override void WhenDestroyed() => Timer.Ins?.Stop(timers);

    void Spawn(SceneObject? template, Bounds space)
    {
        SceneObject copy = pool.Spawn(template);
        copy.Transform.Position = new Vector3(
            RandUtil.RandFloat(space.Min.X, space.Max.X),
            RandUtil.RandFloat(space.Min.Y, space.Max.Y),
            RandUtil.RandFloat(space.Min.Z, space.Max.Z));
        _list.Add(copy);
    }

    void ReturnOldest()
    {
        for (int i = Math.Min(RandUtil.RandInt(0, _list.Count / 2), _list.Count - 1); i >= 0; i--)
        {
            pool.Despawn(_list[i]);
            _list.RemoveAt(i);
        }
    }
}
