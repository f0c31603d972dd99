/*
 * Checks the object pool, the effects that return to it on their own, and the dispose cycle of
 * DisposeableBehaviour. The constructor loads one template, Puff, with an effect, a particle
 * burst, a despawn counter and a child sprite; Pools.Spawn hands out copies of it and
 * Pools.DeSpawn parks them. Time passes only through Host.Run and Host.Step, so when an effect
 * ends depends on those calls.
 */
using Zel.Engine;

namespace Brakmor.Tests.Core;

public class SpawningTests : EngineTest
{
    readonly SceneObject effect;

    public SpawningTests()
    {
        AddContent("Puff.xml", """
            <Object name="Puff" position="1 2 3">
              <EffectController /><ParticleSystem burst="3" /><DespawnCounter />
              <Object><SpriteRenderer /></Object>
            </Object>
            """);
        effect = ResourceStore.Load<SceneObject>("Puff")!;
    }

    static PoolSpawnManager Pools => PoolSpawnManager.Instance;

    [Fact]
    public void A_copy_given_back_is_parked_across_scene_loads_and_reused_at_the_origin()
    {
        AddContent("Next.xml", "<Scene />");
        SceneObject first = Pools.Spawn(effect);
        Assert.NotSame(first, Pools.Spawn(effect));
        first.Transform.Position = Vector3.One;
        Pools.DeSpawn(first);
        Assert.Equal((false, 1), (first.Active, first.Find<DespawnCounter>()!.Count));

        Scenes.Load("Next");
        // The template stands at (1, 2, 3), the copy was moved to (1, 1, 1) and this parent is at
        // (5, 5, 5), so a Position of zero can come from none of them.
        var parent = new SceneObject { Transform = { Position = new Vector3(5) } };

        Assert.Same(first, Pools.Spawn(effect, parent.Transform));
        Assert.True(first.ActiveInScene && first.Transform.Parent == parent.Transform);
        Near.Equal(Vector3.Zero, first.Transform.Position);
        Assert.Null(Pools.Spawn(null));
    }

    [Fact]
    public void Strangers_and_copies_given_back_twice_are_destroyed_and_never_handed_out()
    {
        (SceneObject stranger, SceneObject twice) = (new(), Pools.Spawn(effect));
        Pools.DeSpawn(stranger);
        Pools.DeSpawn(twice);
        // The copy is already parked. Giving it back again destroys it, and the pool must also
        // forget it, or the next Spawn would return a dead object.
        Pools.DeSpawn(twice);
        SceneObject next = Pools.Spawn(effect);
        Host.Step();

        Assert.Equal((false, false, true), (stranger.Exists(), twice.Exists(), next.Exists()));
    }

    [Fact]
    public void An_effect_given_back_early_gets_its_whole_time_in_its_next_use()
    {
        SceneObject puff = Pools.Spawn(effect);
        // Uses up about half of the effect's time. Had this carried over, the next use would end
        // before the 0.9 seconds below; instead it ends between 0.9 and 1.1.
        Host.Run(0.5f);
        Pools.DeSpawn(puff);
        Pools.Spawn(effect);
        int finishes = 0;
        puff.Find<EffectController>()!.OnFinish = () => finishes++;

        Host.Run(0.9f);
        Assert.True(puff.Active);
        Host.Run(0.2f);
        Assert.False(puff.Active);

        // The finished effect has parked itself and is reused. Its OnFinish belonged to the
        // previous use, so finishes stays 1 although three more seconds pass.
        Assert.Same(puff, Pools.Spawn(effect));
        Host.Run(3);
        Assert.Equal((true, 1), (puff.Exists(), finishes));
    }

    [Fact]
    public void An_effect_sorts_above_its_canvas_from_its_first_use()
    {
        SceneObject canvas = Spawn("""<Object layer="UI"><Canvas sortingLayer="UI" sortingOrder="10" /></Object>""");

        Assert.Equal([(0, 0, 1), (0, 0, 2)], Sorting(Pools.Spawn(effect)));
        // The first copy is still out, so this is a fresh one. Its two renderers keep their own
        // order, 1 and 2, on top of the canvas's 10, and take over its layer and sorting layer.
        Assert.Equal([(1, 1, 11), (1, 1, 12)], Sorting(Pools.Spawn(effect, canvas.Transform)));

        static IEnumerable<(int, int, int)> Sorting(SceneObject copy) =>
            copy.FindAllBelow<Renderer>().Select(r => (r.SceneObject.Layer, r.SortingLayer.Id, r.SortingOrder));
    }

    [Fact]
    public void Spawning_and_giving_back_effects_makes_no_garbage_once_warm()
    {
        Transform parent = new SceneObject().Transform;
        Garbage.AssertNoneOnceWarm(() =>
        {
            Pools.Spawn(effect, parent).Find<EffectController>()!.Play();
            Pools.DeSpawn(Pools.Spawn(effect));
            Host.Step();
        });
    }

    [Fact]
    public void Each_dispose_runs_once_with_its_own_subscribers_even_after_one_that_threw()
    {
        var entity = new SceneObject().Add<Entity>();
        int told = 0;
        // Calls Dispose from inside itself. The nested call must do nothing, or it would recurse
        // and raise the count. The second outer call reaches OnDispose again but finds no
        // subscribers, so told stays 1.
        entity.onDispose += entity.Dispose;
        entity.onDispose += () => told++;
        entity.Dispose();
        entity.Dispose();
        Assert.Equal((1, 2), (told, entity.Disposals));

        entity.onDispose += () => throw new FormatException();
        // The error reaches the caller, yet IsDisposing is reset and the subscriber is dropped, so
        // the next Dispose neither throws nor is ignored.
        Assert.Throws<FormatException>(entity.Dispose);
        Assert.Equal((false, 3), (entity.IsDisposing, entity.Disposals));

        entity.Dispose();
        Assert.Equal(4, entity.Disposals);
    }

    sealed class DespawnCounter : Component, IDespawnHandler
    {
        public int Count;

        public void OnDespawn() => Count++;
    }

    sealed class Entity : DisposeableBehaviour
    {
        public int Disposals;

        protected override void OnDispose() => Disposals++;
    }
}
