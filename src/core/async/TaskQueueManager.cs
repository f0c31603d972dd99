using Vantor.Async;

namespace Zel.Async;

/// <summary>
/// Named queues of tasks: those of one queue run one after another, and the queues run side by side. The owner moves
/// them on by pumping, always from the same thread.
/// </summary>
public class TaskQueueManager : Singleton<TaskQueueManager>
{
    readonly OrderedDictionary<string, TaskData> actions = [];

    /// <summary>Runs the action, and ends that many real seconds later.</summary>
    public static async Task ActionToTask(Action action, float time)
    {
        action();
        if (time <= 0)
            return;
        var elapsed = new TaskCompletionSource();
        EngineThread.ExecuteDelay(elapsed.SetResult, time, timeScale: false);
        await elapsed.Task;
    }

    /// <summary>A queue that exists already keeps its kind.</summary>
    public void Enqueue(string id, Func<Task> factory, bool ismain = false)
    {
        if (!actions.TryGetValue(id, out TaskData? queue))
            actions[id] = queue = new TaskData(id, ismain);
        queue.funcs.Enqueue(factory);
    }

    public void Enqueue(string id, Action action, bool ismain, float length) =>
        Enqueue(id, () => ActionToTask(action, length), ismain);

    /// <summary>Starts the next task of each idle worker queue.</summary>
    public void Execute() => Pump(isMain: false);

    /// <summary>Starts the next task of each idle main-thread queue.</summary>
    public void ExecuteOnMain() => Pump(isMain: true);

    // By index, because a task may make a new queue.
    void Pump(bool isMain)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            TaskData queue = actions.GetAt(i).Value;
            if (queue is { isDoing: false, funcs.Count: > 0 } && queue.isMain == isMain)
                queue.RunNext().Forget();
        }

        for (int i = actions.Count - 1; i >= 0; i--)
        {
            if (actions.GetAt(i).Value is { isDoing: false, funcs.Count: 0 } spent)
                actions.Remove(spent.id);
        }
    }

    sealed class TaskData(string id, bool isMain)
    {
        public readonly Queue<Func<Task>> funcs = [];
        public readonly string id = id;
        public readonly bool isMain = isMain;
        public volatile bool isDoing;

        public async Task RunNext()
        {
            isDoing = true;
            try
            {
                await funcs.Dequeue()();
            }
            finally
            {
                isDoing = false;
            }
        }
    }
}
