/*
 * Checks behaviours that act at a moment of an object's life, after a delay or at a rate, and the
 * copying of list rows. CountedAction counts its runs, so a test can compare the count after each
 * step of Host or change of activity. Objects are spawned from short XML or built in code, and
 * each test sets up its own.
 */
using Zel.Engine;

namespace Brakmor.Tests.Core;

public class BehaviourTests : EngineTest
{
    [Theory]
    [InlineData("OnEnable", "1122")]
    [InlineData("OnStart", "0111")]
    [InlineData("OnDisable", "0012")]
    [InlineData("OnDestory", "0001")]
    public void An_action_runs_only_at_its_own_moment(string type, string runsAfterEachStep)
    {
        SceneObject holder = Spawn($"""<Object><CountedAction type="{type}" /></Object>""");
        CountedAction action = holder.Find<CountedAction>()!;
        // One digit is added after spawning, after a frame, after switching off and on, and after
        // destroying. OnDisable gives 0012: nothing for the first two, one for the switching off,
        // and one more because destroying a live object disables it too.
        string runs = $"{action.Runs}";
        Host.Step();
        runs += action.Runs;
        holder.Active = false;
        holder.Active = true;
        runs += action.Runs;
        holder.DestroyNow();

        Assert.Equal(runsAfterEachStep, runs + action.Runs);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_delayed_action_waits_on_its_own_clock_and_then_raises_its_event(bool timeScale, float realSeconds)
    {
        Time.Scale = 0.5f;
        var action = new SceneObject().Add<CountedAction>();
        (action.delay, action.timeScale) = (1, timeScale);
        int runsSeen = 0;
        // The event sees a count of 1 only if it is raised after Run.
        action.action.Add(() => runsSeen = action.Runs);

        Host.RunUntil(() => runsSeen == 1);
        // One game second at half speed takes 2 real seconds; on the real clock it takes 1.
        Assert.Equal(realSeconds, Time.Real, tolerance: 0.05f);
    }

    [Fact]
    public void An_emitter_scatters_numbered_copies_at_its_rate_and_then_activates_them()
    {
        // A rate of 2 puts the copies half a second apart, the first at 0.5. Bounds of one unit up
        // scatter them between -1 and 1 in Y about the emitter, leaving X at 10 and Z at 0.
        var emitter = new SceneObject { Transform = { Position = new Vector3(10, 0, 0) } }.Add<EmitComponent>();
        (emitter.rate, emitter.bounds, emitter.template) = (2, Vector3.UnitY, new SceneObject { Active = false });
        var emitted = new List<(int, double, bool)>();
        // The callback gets the copy while it is still inactive, so it can be prepared before it
        // comes to life.
        emitter.onEmitItem = (number, copy) => emitted.Add((number, Math.Round(Time.Now, 1), copy.Active));

        emitter.Emit(3);
        Host.Run(3);

        Assert.Equal([(1, 0.5, false), (2, 1.0, false), (3, 1.5, false)], emitted);
        Assert.All(emitter.Transform.Children, copy =>
            Assert.True(copy is { SceneObject.Active: true, Position: { X: 10, Y: >= -1 and <= 1 and not 0, Z: 0 } }));
        emitter.Transform.DestoryAllChild();
        // The children are gone only after a frame has passed.
        Host.Step();
        Assert.Empty(emitter.Transform.Children);
    }

    [Fact]
    public void Rows_are_copied_from_the_first_and_spare_ones_are_hidden()
    {
        Transform list = Spawn("""<Object><Object active="false" /></Object>""").Transform;
        list.UpdateChild(3, (i, row) => row.SceneObject.Name = $"old{i}");
        // The third row is hidden, not destroyed, and keeps its old name because the callback is
        // not run for it.
        list.UpdateChild(2, (i, row) => row.SceneObject.Name = $"new{i}");
        list[0].UpdateChild(2, (_, _) => Assert.Fail("there is no row to copy"));

        Assert.Equal(
            [("new0", true), ("new1", true), ("old2", false)],
            list.Children.Select(row => (row.SceneObject.Name, row.SceneObject.Active)));
    }

    sealed class CountedAction : BehaviourAction
    {
        public int Runs;

        public override void Run() => Runs++;
    }
}
