namespace Stage;

/// <summary>Moves something that has colliders among the solids near it: out of them, up to them and along them.</summary>
sealed class Mover
{
    const int MostSlides = 4;
    const int MostPushes = 4;

    readonly List<(Collider Own, Collider Other)> obstacles = [];

    /// <summary>What the slides since <see cref="Reset"/> ran into.</summary>
    public List<(Collider Own, Collider Other, Gap Gap)> Hits { get; } = [];

    /// <summary>How far it has got. The colliders stay put until the caller moves the transform.</summary>
    public Vector3 Offset { get; private set; }

    public void Reset()
    {
        obstacles.Clear();
        Hits.Clear();
        Offset = Vector3.Zero;
    }

    // Scenery comes last and so has the last word: what is squeezed against a wall is not pushed into it.
    public void AddObstacle(Collider own, Collider other) =>
        obstacles.Insert(other.IsScenery ? obstacles.Count : 0, (own, other));

    /// <summary>Leaves whatever it was placed in or has grown into.</summary>
    public void PushOut()
    {
        bool pushed = true;
        for (int round = 0; pushed && round < MostPushes; round++)
        {
            pushed = false;
            foreach ((Collider own, Collider other) in obstacles)
            {
                Gap gap = own.Shape.Moved(Offset).GapTo(other.Shape);
                if (gap.Distance >= -Convex.Skin)
                    continue;
                Offset -= gap.Normal * gap.Distance;
                pushed = true;
            }
        }
    }

    public void Slide(Vector3 motion)
    {
        Vector3 lastNormal = Vector3.Zero;
        for (int i = 0; i < MostSlides && motion != Vector3.Zero; i++)
        {
            bool blocked = FindFirstHit(motion, out float fraction, out Vector3 normal);
            Offset += motion * fraction;
            if (!blocked)
                return;

            motion *= 1 - fraction;
            Vector3 along = motion - normal * Vector3.Dot(motion, normal);
            // Caught between two surfaces, the only way on is the crease where they meet.
            Vector3 crease = Vector3.Cross(normal, lastNormal).Normalized;
            motion = Vector3.Dot(along, lastNormal) < 0 && crease != Vector3.Zero
                ? crease * Vector3.Dot(motion, crease)
                : along;
            lastNormal = normal;
        }
    }

    bool FindFirstHit(Vector3 motion, out float fraction, out Vector3 normal)
    {
        (Collider Own, Collider Other, Gap Gap)? first = null;
        fraction = 1;
        foreach ((Collider own, Collider other) in obstacles)
        {
            if (own.Shape.Moved(Offset).Sweep(motion, other.Shape, out float at, out Gap gap) && at <= fraction)
                (fraction, first) = (at, (own, other, gap));
        }
        normal = first?.Gap.Normal ?? Vector3.Zero;
        if (first is { } hit)
            Hits.Add(hit);
        return first is not null;
    }
}
