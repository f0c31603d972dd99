/*
 * Checks that the engine copes when a component's own hook enables, disables, moves or spawns
 * things in the middle of a frame, a creation, a scene load or a shutdown. Each test plants an
 * action in a hook, triggers the walk that calls it, and looks at what ran or what is left. The
 * two nested components supply the hooks for creation and destruction.
 */
namespace Brakmor.Tests;

/// <summary>Hooks that change the scene while the engine is walking over it.</summary>
public class HookTests : EngineTest
{
    [Fact]
    public void Behaviours_keep_their_order_while_a_hook_switches_most_of_them_off_and_on()
    {
        List<int> ran = [];
        Probe[] probes = [.. Enumerable.Range(0, 8).Select(_ => new SceneObject().Add<Probe>())];
        foreach ((int number, Probe probe) in probes.Index())
            probe.OnFrame = () => ran.Add(number);
        // Probe 2 acts after 0 and 1 have run, so in the first frame 3 to 5 are skipped and 6 and
        // 7 still run. Probe 0, switched on again, goes to the back of the order and does not run
        // twice in that frame; the second frame gives 6, 7, 0.
        probes[2].OnFrame = () =>
        {
            Array.ForEach(probes[..6], probe => probe.Enabled = false);
            probes[0].Enabled = true;
        };

        Host.Step();
        Host.Step();

        Assert.Equal([0, 1, 6, 7, 6, 7, 0], ran);
    }

    [Fact]
    public void A_component_that_switches_itself_on_while_being_created_is_enabled_only_afterwards()
    {
        Assert.Equal(["created", "enabled"], new SceneObject().Add<Eager>().Calls);
    }

    [Fact]
    public void A_scene_load_takes_what_a_departing_object_spawns_but_not_what_it_hands_to_a_lasting_one()
    {
        AddContent("Empty.xml", "<Scene />");
        SceneObject pool = SceneObject.CreateService("Pool");
        Leaver leaver = new SceneObject().Add<Leaver>();
        var pooled = new SceneObject("Pooled");
        // This runs while the old scene is being torn down. The pooled object moves under the
        // service object, which outlives the load, and is kept; the debris becomes a root of the
        // departing scene and has to go with it.
        leaver.LastAct = () =>
        {
            pooled.Transform.SetParent(pool.Transform);
            _ = new SceneObject("Debris");
        };

        Scenes.Load("Empty");

        Assert.Equal([pool], Scenes.Roots);
        Assert.True(pooled.Exists());
    }

    [Fact]
    public void What_is_spawned_while_quitting_is_not_there_in_the_next_launch()
    {
        new SceneObject().Add<Leaver>().LastAct =
            () => Spawn("""<Object><Camera /><MeshRenderer mesh="Cube" /></Object>""");

        Relaunch();

        Assert.Null(Camera.Main);
        // A fresh camera is added so that the drawing has a view in which a cube left over from
        // the last launch could be counted.
        new SceneObject().Add<Camera>();
        Assert.Equal(0, Host.DrawFrame().Instances.Length);
    }

    sealed class Eager : Component
    {
        public List<string> Calls { get; } = [];

        protected override void WhenCreated()
        {
            // Enabling from inside the creation hook must not call the enabled hook at once, or
            // "enabled" would be listed before "created".
            Enabled = true;
            Calls.Add("created");
        }

        protected override void WhenEnabled() => Calls.Add("enabled");
    }

    /// <summary>
    /// Runs a given action at the moment its object is destroyed, or nothing if none was set.
    /// </summary>
    sealed class Leaver : Component
    {
        public Action? LastAct { get; set; }

        protected override void WhenDestroyed() => LastAct?.Invoke();
    }
}
