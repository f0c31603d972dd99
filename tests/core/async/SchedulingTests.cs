/*
 * Checks the order in which queued tasks and delayed actions run. TaskQueueManager is driven from
 * two sides: Pump calls ExecuteOnMain each frame for tasks marked ismain, and the tests call
 * Execute themselves for the others. SingleCoroutine runs its delayed actions as Host moves time
 * on. Both are shared instances, and what ran is noted by name in the list ran.
 */
using Zel.Async;
using Zel.Engine;

namespace Brakmor.Tests.Core;

public class SchedulingTests : EngineTest
{
    readonly List<string> ran = [];

    static TaskQueueManager Queues => TaskQueueManager.Instance;

    static SingleCoroutine Delays => SingleCoroutine.Ins;

    [Fact]
    public void Tasks_of_one_queue_take_turns_while_queues_run_side_by_side()
    {
        // The length keeps the queue busy for a second after a1, so a2 has to wait while b1 starts
        // beside it. At 0.9 seconds only those two have run; at 1.2 queue "a" is free, and Execute
        // takes a2 and the worker.
        Queues.Enqueue("a", Note("a1"), ismain: true, length: 1);
        Queues.Enqueue("a", Note("a2"), ismain: false, length: 1);
        Queues.Enqueue("b", Note("b1"), ismain: true, length: 1);
        Queues.Enqueue("w", Note("worker"), ismain: false, length: 0);
        new SceneObject().Add<Pump>();

        Host.Run(0.9f);
        Assert.Equal(["a1", "b1"], ran);
        Host.Run(0.3f);
        Queues.Execute();
        Assert.Equal(["a1", "b1", "a2", "worker"], ran);
    }

    [Fact]
    public void A_queue_survives_a_failed_task_and_keeps_what_comes_just_as_it_empties()
    {
        var slow = new TaskCompletionSource();
        Queues.Enqueue("a", () => throw new FormatException(), ismain: true);
        Queues.Enqueue("a", () => slow.Task, ismain: true);
        new SceneObject().Add<Pump>();
        Host.Run(0.1f);

        // The slow task finishes and a new one arrives within one callback, before the queue has
        // had a frame to notice that it is empty. The late task must still be picked up.
        MainThread.Post(() =>
        {
            slow.SetResult();
            Queues.Enqueue("a", Note("late"), ismain: true, length: 0);
            Queues.Execute();
        });
        Host.Run(0.1f);

        Assert.Equal(["late"], ran);
        Assert.StartsWith("FormatException", Assert.Single(Host.TakeErrors()).Text);
    }

    [Fact]
    public void Delayed_actions_can_be_cancelled_by_id_or_by_owner()
    {
        // Without an id an action gets a running number as text, starting at "0". Even a delay of
        // 0 does not run inside the call.
        Delays.DealyAction(null, null, 0, Note("numbered 0"));
        Delays.DealyAction(null, null, 0, Note("numbered 1"));
        Delays.DealyAction("owner", "x", 1, Note("owned"));
        Delays.DealyAction("other", "x", 1, Note("real time"), timeScaled: false);
        Delays.DealyAction("other", "y", 1, Note("game time"));
        Assert.Empty(ran);

        Delays.CancleAction(null, "0");
        // Actions without an owner do not belong to the instance itself, so "numbered 1" survives
        // this.
        Delays.CancleAllAction(Delays);
        Delays.CancleAllAction("owner");
        // At half speed one game second takes two real ones, so the real-time action comes before
        // the game-time one.
        Time.Scale = 0.5f;
        Host.Run(2.1f);

        Assert.Equal(["numbered 1", "real time", "game time"], ran);
    }

    [Fact]
    public void A_pending_id_is_refused_without_running_and_is_free_again_afterwards()
    {
        // The id is released before its action runs, so the action can register the same id again
        // from inside.
        Delays.DealyAction(this, "x", 1, () => Delays.DealyAction(this, "x", 0, Note("again")));
        Assert.Throws<ArgumentException>(() => Delays.DealyAction(this, "x", 0, Note("refused")));
        Host.Run(2);
        Assert.Equal(["again"], ran);
    }

    Action Note(string name) => () => ran.Add(name);

    sealed class Pump : StageBehaviour
    {
        protected override void EachFrame() => Queues.ExecuteOnMain();
    }
}
