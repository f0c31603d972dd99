namespace Stage;

/// <summary>A component whose colour a clip can animate.</summary>
public interface ITinted
{
    Color Color { get; set; }
}

/// <summary>A component whose opacity a clip can animate, though it has no colour.</summary>
public interface IFaded
{
    float Alpha { get; set; }
}

/// <summary>The curves of a clip for one object, over seconds. What has no curve is left alone.</summary>
[Authored]
public sealed class Track
{
    /// <summary>From the animated object down; empty for that object itself.</summary>
    public string Path = "";

    /// <summary>The local position; for a rectangle, the position from its anchors.</summary>
    public Curve? X, Y, Z;

    /// <summary>The local Euler angles about x, y and z.</summary>
    public Curve? Pitch, Yaw, Roll;

    /// <summary>The scale of every axis that has no curve of its own.</summary>
    public Curve? Scale;

    public Curve? ScaleX, ScaleY, ScaleZ;
    public ColorRamp? Color;
    public Curve? Alpha;

    internal float End => new[] { X, Y, Z, Pitch, Yaw, Roll, Scale, ScaleX, ScaleY, ScaleZ, Alpha }
        .Select(curve => curve?.Keys.LastOrDefault().Time ?? 0)
        .Append(Color?.Stops.LastOrDefault().Time ?? 0)
        .Max();
}

/// <summary>A track and the object that it drives.</summary>
sealed class BoundTrack(Track track, Transform target)
{
    readonly IFaded? faded = target.Find<IFaded>();
    readonly ITinted? tinted = target.Find<ITinted>();

    // Read once: angles read back from a rotation need not be the ones it was made from.
    readonly Vector3 restAngles = target.LocalEuler;

    /// <summary>Tracks whose object is missing are left out.</summary>
    public static List<BoundTrack> Bind(AnimationClip clip, Transform root)
    {
        var bound = new List<BoundTrack>();
        foreach (Track track in clip.Tracks)
        {
            if ((track.Path.Length == 0 ? root : root.Child(track.Path)) is { } target)
                bound.Add(new BoundTrack(track, target));
        }
        return bound;
    }

    /// <summary>A weight below 1 goes only that part of the way from the present pose.</summary>
    public void Apply(float time, float weight)
    {
        if (target.IsDestroyed)
            return;

        if (target is RectTransform rect && (track.X ?? track.Y) is not null)
            rect.Offset = Blended(rect.Offset.WithZ(0), track.X, track.Y, null).XY;
        else if ((track.X ?? track.Y ?? track.Z) is not null)
            target.LocalPosition = Blended(target.LocalPosition, track.X, track.Y, track.Z);

        if ((track.Pitch ?? track.Yaw ?? track.Roll) is not null)
            target.LocalEuler = Blended(restAngles, track.Pitch, track.Yaw, track.Roll);

        if ((track.Scale ?? track.ScaleX ?? track.ScaleY ?? track.ScaleZ) is not null)
        {
            Curve? all = track.Scale;
            target.LocalScale = Blended(target.LocalScale, track.ScaleX ?? all, track.ScaleY ?? all, track.ScaleZ ?? all);
        }

        if (track.Color is not null && tinted is not null)
            tinted.Color = Color.Lerp(tinted.Color, track.Color.Evaluate(time), weight);
        if (track.Alpha is not null && faded is not null)
            faded.Alpha = Towards(faded.Alpha, track.Alpha);
        else if (track.Alpha is not null && tinted is not null)
            tinted.Color = tinted.Color with { A = Towards(tinted.Color.A, track.Alpha) };

        float Towards(float from, Curve? curve) => curve is null ? from : float.Lerp(from, curve.Evaluate(time), weight);

        Vector3 Blended(Vector3 from, Curve? x, Curve? y, Curve? z) =>
            new(Towards(from.X, x), Towards(from.Y, y), Towards(from.Z, z));
    }
}
