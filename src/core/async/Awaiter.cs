using System.Runtime.CompilerServices;

namespace Zel.Async;

/// <summary>
/// Something to await that other code completes or cancels, on any thread. Waiters resume on that thread.
/// </summary>
public abstract class AwaiterBase : ICriticalNotifyCompletion
{
    readonly Queue<Action> continuations = [];
    readonly Lock gate = new();
    volatile bool completed;
    volatile bool cancelled;

    public bool IsCompleted => completed;

    public bool IsCancle => cancelled;

    /// <summary>Drops those who wait: they never resume.</summary>
    public void Cancle()
    {
        lock (gate)
        {
            continuations.Clear();
            cancelled = true;
        }
    }

    /// <summary>Keeps the callback for the next completion, even if there has been one already.</summary>
    public virtual void OnCompleted(Action continuation)
    {
        lock (gate)
            continuations.Enqueue(continuation);
    }

    // This is the way in for "await". Another thread may complete between its ready test and this call.
    void ICriticalNotifyCompletion.UnsafeOnCompleted(Action continuation)
    {
        lock (gate)
        {
            if (!completed)
            {
                OnCompleted(continuation);
                return;
            }
        }
        continuation();
    }

    private protected void CompleteAndResume()
    {
        int waiting;
        lock (gate)
        {
            completed = true;
            waiting = continuations.Count;
        }
        while (waiting-- > 0 && TakeNext() is { } continuation)
            continuation();
    }

    Action? TakeNext()
    {
        lock (gate)
            return continuations.TryDequeue(out Action? next) ? next : null;
    }
}

/// <summary>A hand-completed awaitable without a result.</summary>
public class Awaiter : AwaiterBase
{
    public void Complete() => CompleteAndResume();

    public Awaiter GetAwaiter() => this;

    public void GetResult() { }
}

/// <summary>A hand-completed awaitable that carries the result of its latest completion.</summary>
public class Awaiter<T> : AwaiterBase
{
    T result = default!;

    public void Complete(T result)
    {
        this.result = result;
        CompleteAndResume();
    }

    public Awaiter<T> GetAwaiter() => this;

    public T GetResult() => result;
}
