using System.Collections;

namespace Vantor.Async;

/// <summary>One step of a chain: an action that is started once, and a condition that says when it is done.</summary>
public class SingleTask(Action? action, Func<bool>? condition = null)
{
    public Action? Action = action;

    /// <summary>Without one, the step is done as soon as its action returns.</summary>
    public Func<bool>? Condition = condition;

    bool _excute;

    public SingleTask() : this(null) { }

    public void Execute()
    {
        if (_excute)
            return;
        _excute = true;
        Action?.Invoke();
    }

    public bool Check() => Condition?.Invoke() ?? true;
}

/// <summary>
/// Runs steps one after another on the main thread, asking once a frame whether the current one is done.
/// </summary>
public class AsyncTask<T>(Action? onFinish = null) where T : SingleTask
{
    public readonly List<T> Tasks = [];
    public Action? OnFinish = onFinish;

    /// <summary>The chain is running.</summary>
    public bool IsExcute { get; private set; }

    public bool IsFinish { get; private set; }

    public T Append(T task)
    {
        Tasks.Add(task);
        return task;
    }

    /// <summary>For a derived type of step this needs its parameterless constructor.</summary>
    public T Append(Action? action, Func<bool>? doneCondition = null)
    {
        T task = Activator.CreateInstance<T>();
        (task.Action, task.Condition) = (action, doneCondition);
        return Append(task);
    }

    /// <summary>Steps that are done at once run inside this call.</summary>
    public void Execute()
    {
        if (IsExcute)
            return;
        IsExcute = true;
        AsyncTaskManager.Ins.StartRoutine(RunChain());
    }

    /// <summary>A step that is under way is still waited for.</summary>
    public void Clear()
    {
        Tasks.Clear();
        IsExcute = IsFinish = false;
    }

    IEnumerator RunChain()
    {
        while (Tasks is [var task, ..])
        {
            task.Execute();
            while (!task.Check())
                yield return null;
            Tasks.Remove(task);
        }
        OnFinish?.Invoke();
        (IsFinish, IsExcute) = (true, false);
    }
}

/// <summary>A chain of plain steps.</summary>
public class AsyncTask(Action? onFinish = null) : AsyncTask<SingleTask>(onFinish);

/// <summary>The hidden host of the chains' routines.</summary>
public class AsyncTaskManager : StageBehaviour
{
    static AsyncTaskManager? Instance;

    static AsyncTaskManager() => Statics.OnReset(() => Instance = null);

    public static AsyncTaskManager Ins => Instance = Instance.OrNull()
        ?? Scenes.Find<AsyncTaskManager>()
        ?? SceneObject.CreateService("Object").Add<AsyncTaskManager>();
}
