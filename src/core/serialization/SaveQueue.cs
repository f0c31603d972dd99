namespace Zel.Serialize;

/// <summary>Runs writes on a worker, one at a time and in the order given. Quitting waits for the last.</summary>
static class SaveQueue
{
    static readonly Lock Gate = new();
    static Task last = Task.CompletedTask;

    public static Task Enqueue(Action write)
    {
        lock (Gate)
        {
            // Each launch starts without listeners; taking this one off first keeps it to one.
            App.Exiting -= Wait;
            App.Exiting += Wait;
            return last = last.ContinueWith(_ => write(), TaskScheduler.Default);
        }
    }

    /// <summary>A write that failed has ended too; its error is for whoever queued it.</summary>
    public static void Wait() =>
        Volatile.Read(ref last).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
}
