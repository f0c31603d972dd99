/*
 * Gathers candidate pairs for the exact contact tests, by region only. FindPairs fills one grid
 * per layer, then PairUp looks up the regions of one layer in the grid of another. Grid entries
 * share their indices with Colliders.On, so no collider may be enabled, disabled or relisted
 * during the search.
 */
namespace Stage;

/// <summary>Finds the pairs of colliders that may meet in a step. Layers that never meet are never compared.</summary>
sealed class BroadPhase
{
    readonly RegionGrid[] grids = [.. Enumerable.Range(0, Layers.Count).Select(_ => new RegionGrid())];
    readonly List<int> found = [];

    public List<(Collider First, Collider Second)> Pairs { get; } = [];

    public void FindPairs()
    {
        Pairs.Clear();
        for (int layer = 0; layer < Layers.Count; layer++)
        {
            Fill(layer);
            // Stopping at the current layer meets only grids already filled in this call, and
            // takes layers 2 and 5 together once, at 5.
            for (int other = 0; other <= layer && !Colliders.On(layer).IsEmpty; other++)
            {
                if (Colliders.On(other).IsEmpty || !Physics.LayersMeet(layer, other))
                    continue;
                if (Colliders.On(layer).Length >= Colliders.On(other).Length)
                    PairUp(layer, other);
                else
                    PairUp(other, layer);
            }
        }
    }

    void Fill(int layer)
    {
        grids[layer].Clear();
        foreach (Collider collider in Colliders.On(layer))
        {
            collider.Body?.NoteCollider(collider);
            var margin = new Vector3(Contacts.Touch + (collider.Body?.Reach ?? 0));
            // Travel is zero for solids; a trigger that went from x = 6 to 10 is swept back by 4,
            // to cover its way.
            grids[layer].Add(Region.Around(collider.Shape.Center, collider.Extent + margin).Swept(-collider.Travel));
        }
    }

    void PairUp(int manyLayer, int fewLayer)
    {
        ReadOnlySpan<Collider> many = Colliders.On(manyLayer);
        ReadOnlySpan<Collider> few = Colliders.On(fewLayer);
        ReadOnlySpan<Region> regions = grids[manyLayer].Regions;
        for (int i = 0; i < many.Length; i++)
        {
            grids[fewLayer].Find(regions[i], found);
            foreach (int j in found)
            {
                // Within one layer, i < j drops a collider's match with itself and keeps (2, 5)
                // but not (5, 2).
                if ((manyLayer != fewLayer || i < j) && CanMeet(many[i], few[j]))
                    Pairs.Add((many[i], few[j]));
            }
        }
    }

    static bool CanMeet(Collider first, Collider second)
    {
        // Without the null test, two colliders with no body would count as parts of one.
        bool partsOfOne = first.SceneObject == second.SceneObject || first.Body is not null && first.Body == second.Body;
        return !partsOfOne && (first.Trigger || second.Trigger || Moves(first) || Moves(second));
    }

    static bool Moves(Collider collider) => collider.IsDynamic || collider is CharacterController;
}
