using System.Collections;
using Vantor.Util;

namespace Vantor.Async;

/// <summary>Lets any thread hand work to one of three phases of the main thread's frame.</summary>
public class EngineThread : StageBehaviour
{
    static readonly PhaseQueue UpdateQueue = new();
    static readonly PhaseQueue LateUpdateQueue = new();
    static readonly PhaseQueue FixedUpdateQueue = new();
    static EngineThread? Instance;

    static EngineThread() => Statics.OnReset(() =>
    {
        Instance = null;
        UpdateQueue.Clear();
        LateUpdateQueue.Clear();
        FixedUpdateQueue.Clear();
    });

    public static EngineThread Ins => Instance = Instance.OrNull()
        ?? Scenes.Find<EngineThread>()
        ?? SceneObject.CreateService(nameof(EngineThread)).Add<EngineThread>();

    [BeforeFirstScene]
    public static void Init() => _ = Ins;

    public static void ExecuteUpdate(Action? action) => UpdateQueue.Add(action);

    public static void ExecuteLateUpdate(Action? action) => LateUpdateQueue.Add(action);

    public static void ExecuteFixedUpdate(Action? action) => FixedUpdateQueue.Add(action);

    public static void ExecuteCoroutine(IEnumerator routine) => ExecuteUpdate(() => Ins.StartRoutine(routine));

    /// <summary>The wait, in game time or else real time, begins with the next frame.</summary>
    public static void ExecuteDelay(Action action, float delayTime, bool timeScale = true) =>
        ExecuteUpdate(() => StageBehaviourExtension.ExecuteDelay(Ins, action, delayTime, timeScale));

    protected override void EachFrame() => UpdateQueue.Run();

    protected override void AfterFrame() => LateUpdateQueue.Run();

    protected override void EachPhysicsStep() => FixedUpdateQueue.Run();

    /// <summary>The actions of one phase. What is queued during a pass runs in the next.</summary>
    sealed class PhaseQueue
    {
        readonly Queue<Action> pending = [];

        public void Add(Action? action)
        {
            if (action is null)
                return;
            lock (pending)
                pending.Enqueue(action);
        }

        public void Run()
        {
            lock (pending)
            {
                for (int left = pending.Count; left > 0 && pending.TryDequeue(out Action? action); left--)
                    Guard.Run(action);
            }
        }

        public void Clear()
        {
            lock (pending)
                pending.Clear();
        }
    }
}
