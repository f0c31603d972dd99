namespace Stage;

/// <summary>
/// The one reset point of static state. A class that keeps any registers from its static constructor how to put it
/// back; <see cref="Engine.Stop"/> runs them all, so that one process can launch the game many times.
/// </summary>
public static class Statics
{
    static readonly System.Collections.Concurrent.ConcurrentQueue<Action> Resets = [];

    public static void OnReset(Action reset) => Resets.Enqueue(reset);

    internal static void Reset()
    {
        foreach (Action reset in Resets)
            reset();
    }
}
