/*
 * Checks when postponed work runs: queued for a frame phase, delayed, waiting for a condition, run
 * as a coroutine or chained. Each action made by Note adds its name and the frame it ran in to the
 * shared list, so one comparison proves both order and timing. Nothing timed moves on until Host
 * runs frames.
 */
using System.Collections;
using Vantor.Async;
using Vantor.Timers;
using Vantor.Util;

namespace Brakmor.Tests.Foundation;

public class DeferredWorkTests : EngineTest
{
    readonly List<string> ran = [];
    readonly Worker worker;

    public DeferredWorkTests() => worker = new SceneObject().Add<Worker>();

    [Fact]
    public void Work_from_another_thread_runs_once_in_its_phase_whatever_throws_before_it()
    {
        var other = new Thread(() =>
        {
            EngineThread.ExecuteLateUpdate(Note("late"));
            EngineThread.ExecuteUpdate(Note("a"));
            EngineThread.ExecuteUpdate(null);
            EngineThread.ExecuteUpdate(() => throw new FormatException());
            // Work queued while the queue is being emptied waits for the next frame, hence
            // requeued@2.
            EngineThread.ExecuteUpdate(() => EngineThread.ExecuteUpdate(Note("requeued")));
            EngineThread.ExecuteUpdate(Note("b"));
            EngineThread.ExecuteFixedUpdate(Note("fixed"));
        });
        other.Start();
        // Joining first puts all the work in the queues before frame 1, so the expected order does
        // not depend on thread timing.
        other.Join();
        Host.Run(1, frameSeconds: 0.05f);

        Assert.Equal(["fixed@1", "a@1", "b@1", "late@1", "requeued@2"], ran);
        Assert.Single(Host.TakeErrors());
    }

    [Fact]
    public void Delays_count_game_time_or_real_time_and_die_with_their_host()
    {
        Time.Scale = 0.5f;
        var doomed = new SceneObject().Add<Worker>();
        Delay.Invoke(Note("dropped"), 1, host: doomed);
        Delay.Invoke(Note("zero"), 0);
        Delay.Invoke(Note("game"), 1);
        // Real time needs 1 / 0.25 = 4 frames. Game time at half scale gains 0.125 a frame and
        // needs 8. The dispatched delay only starts counting in frame 1, so it ends in frame 5.
        worker.ExecuteDelay(Note("real"), 1, timeScale: false);
        EngineThread.ExecuteDelay(Note("dispatched"), 1, timeScale: false);
        doomed.SceneObject.Destroy();
        Host.Run(3, frameSeconds: 0.25f);

        Assert.Equal(["zero@1", "real@4", "dispatched@5", "game@8"], ran);
    }

    [Fact]
    public void Actions_wait_for_their_condition_or_their_place_in_the_frame()
    {
        worker.ExecuteWhen(Note("when"), () => Time.FrameCount >= 5);
        worker.ExecuteWhen(Note("unconditional"), null);
        // Registering from inside frame 1 is what makes the two differ: the end of that same frame
        // against frame 2.
        EngineThread.ExecuteUpdate(() =>
        {
            worker.ExecuteNextFrame(Note("next"));
            worker.ExecuteEndOfFrame(Note("end"));
        });
        Host.Run(1);

        Assert.Equal(["unconditional@0", "end@1", "next@2", "when@5"], ran);
    }

    [Fact]
    public void Restarting_a_routine_replaces_the_running_one()
    {
        worker.RestartCoroutine(nameof(Worker.Work));
        // This stops the first run before it passes its yield. With the separately started routine
        // that leaves two finished runs, not three.
        worker.RestartCoroutine(nameof(Worker.Work));
        Routine nested = worker.Co(worker.Work);
        Assert.False(nested.IsDone);
        Host.Step();

        Assert.Equal((2, true), (worker.Finished, nested.IsDone));
    }

    [Fact]
    public void A_chain_starts_each_step_when_the_one_before_is_done()
    {
        var chain = new AsyncTask<NamedStep>(Note("finish"));
        chain.Append(Note("a"));
        chain.Append(Note("b"), () => Time.FrameCount >= 4);
        chain.Execute();
        // A second Execute on a running chain changes nothing, or a would be listed twice. Steps
        // may still be appended while it runs.
        chain.Execute();
        chain.Append(Note("c"));
        Assert.Equal((true, false), (chain.IsExcute, chain.IsFinish));
        Host.Run(1);

        Assert.Equal(["a@0", "b@0", "c@4", "finish@4"], ran);
        Assert.Equal((false, true), (chain.IsExcute, chain.IsFinish));
    }

    /// <summary>
    /// The frame number is read when the action runs, not when it is created.
    /// </summary>
    Action Note(string name) => () => ran.Add($"{name}@{Time.FrameCount}");

    sealed class NamedStep : SingleTask;

    sealed class Worker : StageBehaviour
    {
        public int Finished;

        public IEnumerator Work()
        {
            yield return null;
            Finished++;
        }
    }
}
