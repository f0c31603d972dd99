using System.Diagnostics.CodeAnalysis;

namespace Stage;

/// <summary>
/// Anything that can be destroyed: a scene object, a component or an asset. A destroyed one keeps its identity,
/// so it stays a valid key; <see cref="Existence.Exists"/> is the test for "there and not destroyed".
/// </summary>
public abstract class StageObject
{
    static readonly Queue<StageObject> Doomed = [];

    static StageObject() => Statics.OnReset(Doomed.Clear);

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys it at the end of this frame.</summary>
    public void Destroy() => Doomed.Enqueue(this);

    public virtual void DestroyNow() => IsDestroyed = true;

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out StageObject? doomed))
            doomed.DestroyNow();
    }
}

/// <summary>Treats a destroyed object like a missing one, whatever type it is held as.</summary>
public static class Existence
{
    public static bool Exists<T>([NotNullWhen(true)] this T? value) =>
        value is not (null or StageObject { IsDestroyed: true });

    /// <summary>Null in place of a destroyed object, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? value) where T : class => value.Exists() ? value : null;
}
