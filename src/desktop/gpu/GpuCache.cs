namespace Brakmor.Desktop;

/// <summary>
/// The GPU's copies of engine objects, made on first use and given back once they have long been idle.
/// </summary>
sealed class GpuCache<TSource, TCopy>(Func<TSource, TCopy> upload) where TSource : class where TCopy : IDisposable
{
    readonly Dictionary<TSource, (TCopy Copy, bool Used)> copies = new(ReferenceEqualityComparer.Instance);

    public TCopy this[TSource source]
    {
        get
        {
            if (!copies.TryGetValue(source, out var entry) || !entry.Used)
                copies[source] = entry = (entry.Copy ?? upload(source), true);
            return entry.Copy;
        }
    }

    /// <summary>Gives back what was not asked for since the last call.</summary>
    public void ReleaseUnused()
    {
        foreach ((TSource source, (TCopy copy, bool used)) in copies)
        {
            if (used)
            {
                copies[source] = (copy, false);
                continue;
            }
            copy.Dispose();
            copies.Remove(source);
        }
    }
}
