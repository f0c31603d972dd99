using System.Collections;
using Vantor.Util;

namespace Vantor.Async;

/// <summary>Lets any thread hand work to one of three phases of the main thread's frame.</summary>
public class EngineThread : StageBehaviour
{
    // Each phase has its pending actions, which are also its lock, those of the pass under way, and an idle flag.
    static readonly List<Action?> UpdateQueue = [], LateUpdateQueue = [], FixedUpdateQueue = [];
    static readonly List<Action?> UpdateRunQueue = [], LateUpdateRunQueue = [], FixedUpdateRunQueue = [];
    static bool NoUpdate = true, NoLateUpdate = true, NoFixedUpdate = true;
    static EngineThread? Instance;

    static EngineThread() => Statics.OnReset(() =>
    {
        Instance = null;
        Drop(UpdateQueue, ref NoUpdate);
        Drop(LateUpdateQueue, ref NoLateUpdate);
        Drop(FixedUpdateQueue, ref NoFixedUpdate);
    });

    public static EngineThread Ins => Instance = Instance.OrNull()
        ?? Scenes.Find<EngineThread>()
        ?? SceneObject.CreateService(nameof(EngineThread)).Add<EngineThread>();

    [BeforeFirstScene]
    public static void Init() => _ = Ins;

    public static void ExecuteUpdate(Action? action) => Enqueue(UpdateQueue, ref NoUpdate, action);

    public static void ExecuteLateUpdate(Action? action) => Enqueue(LateUpdateQueue, ref NoLateUpdate, action);

    public static void ExecuteFixedUpdate(Action? action) => Enqueue(FixedUpdateQueue, ref NoFixedUpdate, action);

    public static void ExecuteCoroutine(IEnumerator routine) => ExecuteUpdate(() => Ins.StartRoutine(routine));

    /// <summary>The wait, in game time or else real time, begins with the next frame.</summary>
    public static void ExecuteDelay(Action action, float delayTime, bool timeScale = true) =>
        ExecuteCoroutine(DelayCoroutine(action, delayTime, timeScale));

    protected override void EachFrame() => RunPhase(UpdateQueue, UpdateRunQueue, ref NoUpdate);

    protected override void AfterFrame() => RunPhase(LateUpdateQueue, LateUpdateRunQueue, ref NoLateUpdate);

    protected override void EachPhysicsStep() => RunPhase(FixedUpdateQueue, FixedUpdateRunQueue, ref NoFixedUpdate);

    static IEnumerator DelayCoroutine(Action action, float delayTime, bool timeScale) =>
        StageBehaviourExtension.ExecuteDelayCoroutine(action, delayTime, timeScale);

    static void Enqueue(List<Action?> pending, ref bool idle, Action? action)
    {
        lock (pending)
        {
            pending.Add(action);
            idle = false;
        }
    }

    // What is queued during a pass runs in the next.
    static void RunPhase(List<Action?> pending, List<Action?> running, ref bool idle)
    {
        lock (pending)
        {
            if (idle)
                return;
            running.AddRange(pending);
            Drop(pending, ref idle);
            foreach (Action? action in running)
            {
                if (action is not null)
                    Guard.Run(action);
            }
            running.Clear();
        }
    }

    static void Drop(List<Action?> pending, ref bool idle)
    {
        lock (pending)
        {
            pending.Clear();
            idle = true;
        }
    }
}
