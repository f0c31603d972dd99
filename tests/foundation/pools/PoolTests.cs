/*
 * Checks the object pool: numbering and reuse of copies, limits, timed removal, preloading,
 * refusals and clearing. PoolManager hands out a Pool by name, and a Pool keeps one PoolList per
 * template. Copies move between spawned and parked, and the tests follow them by identity, by
 * counts and by whether they still exist. Limits and timers take effect as the host advances
 * frames.
 */
using Vantor.Pool;

namespace Brakmor.Tests.Foundation;

public class PoolTests : EngineTest
{
    readonly SceneObject template;
    readonly Pool pool;

    /// <summary>
    /// Indexing the manager by a name creates the pool on first use, which is why
    /// CreatePool("Effect") is refused further down.
    /// </summary>
    public PoolTests() => (template, pool) = (new SceneObject("T"), PoolManager.Ins!["Effect"]);

    [Fact]
    public void Copies_are_numbered_and_reused_in_the_order_they_came_back()
    {
        List<SceneObject> copies = pool.SpawnList(template, null, 2);
        Assert.Equal(["T 1", "T 2"], copies.Select(copy => copy.Name));
        Assert.Equal("Effect", copies[0].Transform.Parent!.SceneObject.Name);
        pool.DespawnAll();
        // DespawnAll parks copies from last to first, so copies[1] is ahead of copies[0]. Handing
        // back a copy that is already parked does not upset that order.
        pool.Despawn(copies[0]);
        Assert.True(pool.Contains(copies[0]) && !copies[0].Active);

        Transform parent = new SceneObject().Transform;
        Assert.Equal([copies[1], copies[0]], pool.SpawnList(template, parent, 2));
        Assert.All(copies, copy => Assert.True(copy.Active && copy.Transform.Parent == parent));
    }

    [Fact]
    public void Copies_destroyed_from_outside_are_skipped()
    {
        List<SceneObject> copies = pool.SpawnList(template, null, 3);
        copies[1].DestroyNow();
        pool.DespawnAll();
        // The destroyed copy counts neither as spawned nor as parked, which leaves two of three.
        Assert.Equal((0, 2), (pool[template].SpawnPrefabsCount, pool[template].DespawnPrefabsCount));

        copies[2].DestroyNow();
        // The destroyed copies[2] is first in the queue; it is passed over and a new copy is made.
        // The next call then reaches copies[0].
        Assert.DoesNotContain(pool.Spawn(template), copies);
        Assert.Same(copies[0], pool.Spawn(template));
    }

    [Fact]
    public void The_cap_destroys_one_copy_a_frame_parked_ones_first()
    {
        pool.MaxPrefabs = 2;
        List<SceneObject> copies = pool.SpawnList(template, null, 4);
        // With four copies and a cap of 2, the parked copies[2] goes in the first frame. Next goes
        // copies[0], the oldest one, although it is still in use, and then the cap is met.
        pool.Despawn(copies[2]);

        Host.Step();
        Assert.Equal([true, true, false, true], copies.Select(copy => copy.Exists()));
        Host.Run(1);
        Assert.Equal([false, true, false, true], copies.Select(copy => copy.Exists()));
    }

    [Fact]
    public void The_timer_is_shared_and_thins_out_the_first_template_first()
    {
        var other = new SceneObject();
        pool.Set(-5, autoDestory: true, 5);
        pool.PreLoad(template, 2);
        pool.PreLoad(other, 2);

        // Each wait slightly exceeds the five-second timer. One copy goes per interval for the
        // whole pool, not per template, so the other template loses its first copy in the third
        // interval.
        foreach ((int, int) left in ((int, int)[])[(1, 2), (0, 2), (0, 1)])
        {
            Host.Run(5.1f);
            Assert.Equal(left, (pool[template].AllPrefabsCount, pool[other].AllPrefabsCount));
        }
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 6)]
    public void Preloading_can_be_spread_over_frames_and_reuses_what_is_parked(int interval, int frames)
    {
        // One copy is parked beforehand, so loading up to 5 adds four; the total of 5 shows that
        // it was counted.
        pool.PreLoad(template, 1);
        Routine loading = PoolManager.Ins!.StartRoutine(pool.PreLoadAsync(template, 5, yiledIntervial: interval));
        Host.RunUntil(() => loading.IsDone);

        Assert.Equal(frames, Time.FrameCount);
        Assert.Equal((5, 5), (pool[template].DespawnPrefabsCount, pool[template].AllPrefabsCount));
    }

    [Fact]
    public void Misuse_is_refused_with_its_own_message()
    {
        // Looking up the template already creates its list, so the explicit CreatePoolList below
        // is refused.
        PoolList list = pool[template];
        Refused("Prefab is null.", () => pool.Spawn(null));
        Refused("Pool T has been created.", () => pool.CreatePoolList(template));
        Refused("Instance target is null", () => list.Despawn(null));
        // The template itself is not one of its copies and cannot be parked.
        Refused("Instance not in this pool.", () => list.Despawn(template));
        Refused("Pool Effect exist!", () => PoolManager.Ins!.CreatePool("Effect"));

        static void Refused(string message, Action misuse) =>
            Assert.Equal(message, Assert.Throws<Exception>(misuse).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Clearing_forgets_the_pools_and_destroys_their_copies_only_when_asked(bool destroy)
    {
        // The copy hangs under a parent outside the pool, so it does not simply share the fate of
        // the pool's own object.
        SceneObject copy = pool.Spawn(template, new SceneObject().Transform);
        PoolManager.Ins!.Clear(destroy);
        Host.Step();

        Assert.Equal((destroy, destroy), (copy.IsDestroyed, pool.Parent!.IsDestroyed));
        Assert.NotSame(pool, PoolManager.Ins["Effect"]);
    }
}
