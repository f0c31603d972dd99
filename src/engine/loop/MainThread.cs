using System.Collections.Concurrent;

namespace Stage;

/// <summary>
/// Brings work from any thread to the start of the next frame; <c>await</c> in engine code resumes through it.
/// </summary>
public static class MainThread
{
    // Replaced at each reset, so that a task left over from one launch cannot run in the next.
    static Context context = new();

    static MainThread() => Statics.OnReset(() => context = new Context());

    public static void Post(Action action) => context.Queued.Enqueue(action);

    internal static void RunQueued()
    {
        for (int left = context.Queued.Count; left > 0 && context.Queued.TryDequeue(out Action? action); left--)
            Guard.Run(action);
    }

    /// <summary>Makes this the thread's synchronisation context until the scope is disposed.</summary>
    internal static Scope Enter()
    {
        var scope = new Scope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(context);
        return scope;
    }

    internal readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }

    sealed class Context : SynchronizationContext
    {
        public ConcurrentQueue<Action> Queued { get; } = [];

        public override void Post(SendOrPostCallback callback, object? state) => Queued.Enqueue(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
