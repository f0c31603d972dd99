using System.Runtime.InteropServices;

namespace Stage;

/// <summary>The live colliders, by layer.</summary>
static class Colliders
{
    static readonly List<Collider>[] ByLayer = [.. Enumerable.Range(0, Layers.Count).Select(_ => new List<Collider>())];
    static readonly List<Collider> Newcomers = [];
    static int lives;

    static Colliders() => Statics.OnReset(() =>
    {
        Array.ForEach(ByLayer, list => list.Clear());
        Newcomers.Clear();
        lives = 0;
    });

    /// <summary>Valid until a collider is enabled or disabled, so no hook may run while it is in use.</summary>
    public static ReadOnlySpan<Collider> On(int layer) => CollectionsMarshal.AsSpan(ByLayer[layer]);

    public static void Add(Collider collider)
    {
        collider.Life = ++lives;
        collider.LastCenter = null;
        Newcomers.Add(collider);
        List(collider);
    }

    public static void Remove(Collider collider)
    {
        collider.Life = 0;
        Unlist(collider);
    }

    public static void Relist(Collider collider)
    {
        Unlist(collider);
        List(collider);
    }

    /// <summary>
    /// Starts the sweeps of those enabled in the last frame from where they stand now. A pool enables an object
    /// before its caller places it, so the place of enabling means nothing.
    /// </summary>
    public static void AnchorNewcomers()
    {
        foreach (Collider collider in Newcomers)
        {
            if (collider.IsLive)
                collider.LastCenter ??= collider.Shape.Center;
        }
        Newcomers.Clear();
    }

    public static void AnchorAll()
    {
        foreach (List<Collider> layer in ByLayer)
        {
            foreach (Collider collider in layer)
                collider.LastCenter = collider.Shape.Center;
        }
    }

    static void List(Collider collider)
    {
        int layer = collider.SceneObject.Layer;
        collider.Listing = (layer, ByLayer[layer].Count);
        ByLayer[layer].Add(collider);
    }

    static void Unlist(Collider collider)
    {
        List<Collider> list = ByLayer[collider.Listing.Layer];
        Collider last = list[^1];
        last.Listing = collider.Listing;
        list[collider.Listing.Index] = last;
        list.RemoveAt(list.Count - 1);
    }
}
