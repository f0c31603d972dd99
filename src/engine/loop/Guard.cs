namespace Stage;

/// <summary>Runs other people's code so that an exception is logged and the loop goes on.</summary>
public static class Guard
{
    public static void Run(Action action) => Run(static run => run(), action);

    /// <summary>With a static lambda this form makes no garbage.</summary>
    public static void Run<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Lets a task run unawaited; if it fails, the exception is logged.</summary>
    public static void Forget(this Task task) => task.ContinueWith(
        static failed => Log.Exception(failed.Exception!.GetBaseException()),
        TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
}
