namespace Stage;

/// <summary>Lets its object be shaken. Shakes that overlap reach no further than the strongest of them.</summary>
public sealed class CameraShake : Component, IAdvancing
{
    static readonly LiveList<CameraShake> Live = new();

    readonly List<Tremor> tremors = [];
    (Vector3 Position, Quaternion Rotation) rest;
    (Vector3 Position, Quaternion Rotation)? shaken;

    public bool IsShaking => tremors.Count > 0;

    /// <summary>Shakes every object that carries this component.</summary>
    /// <param name="count">Swings there and back.</param>
    /// <param name="amount">The share of the distance along each of the camera's own axes.</param>
    /// <param name="rotation">Degrees about each axis for a distance of 1.</param>
    /// <param name="distance">The reach of the first swing.</param>
    /// <param name="speed">Radians of a swing a second.</param>
    /// <param name="decay">0 keeps the strength to the end, 1 loses it evenly, more loses it sooner.</param>
    /// <param name="guiFactor">Has no effect: nothing on the screen but the world moves with the camera.</param>
    /// <param name="scaledTime">Whether it runs in game time.</param>
    /// <param name="onComplete">Called by each shaken object when this shake is over.</param>
    public static void Shake(
        int count, Vector3 amount, Vector3 rotation, float distance, float speed, float decay, float guiFactor,
        bool scaledTime, Action? onComplete = null)
    {
        float phases = speed > 0 ? count * MathF.Tau : 0;
        foreach (CameraShake camera in Live)
        {
            Vector3 way = Scatter.Around(cosine: Scatter.Signed / 2) * distance;
            camera.tremors.Add(new Tremor(way * amount, way * rotation, phases, speed, decay, scaledTime, onComplete));
        }
    }

    void IAdvancing.Advance()
    {
        if (!IsShaking)
            return;
        Settle();
        for (int i = tremors.Count - 1; i >= 0 && i < tremors.Count; i--)
        {
            Tremor tremor = tremors[i];
            tremor.Phase += tremor.Speed * (tremor.ScaledTime ? Time.Delta : Time.UnscaledDelta);
            tremors[i] = tremor;
            if (tremor.Phase < tremor.Phases)
                continue;
            tremors.RemoveAt(i);
            if (tremor.OnComplete is { } onComplete)
                Guard.Run(onComplete);
        }
        if (IsShaking)
            Displace();
    }

    private protected override void LivenessChanged()
    {
        FramePass.Effects.Update(this);
        tremors.Clear();
        Settle();
        Live.Update(this, IsLive);
    }

    static Vector3 Limited(Vector3 vector, float length) => Vector3.Zero.MovedTowards(vector, length);

    void Displace()
    {
        Vector3 shift = default, turn = default;
        float longestShift = 0, widestTurn = 0;
        foreach (Tremor tremor in tremors)
        {
            float strength = MathF.Pow(1 - tremor.Phase / tremor.Phases, MathF.Max(0, tremor.Decay));
            float swing = MathF.Sin(tremor.Phase) * strength;
            shift += tremor.Shift * swing;
            turn += tremor.Turn * swing;
            longestShift = MathF.Max(longestShift, tremor.Shift.Length());
            widestTurn = MathF.Max(widestTurn, tremor.Turn.Length());
        }

        rest = (Transform.LocalPosition, Transform.LocalRotation);
        Transform.LocalPosition += rest.Rotation.Turn(Limited(shift, longestShift));
        Transform.LocalRotation *= Quaternion.FromEuler(Limited(turn, widestTurn));
        shaken = (Transform.LocalPosition, Transform.LocalRotation);
    }

    // Whatever else has placed the object since the last frame has given it a new rest.
    void Settle()
    {
        if (shaken?.Position == Transform.LocalPosition)
            Transform.LocalPosition = rest.Position;
        if (shaken?.Rotation == Transform.LocalRotation)
            Transform.LocalRotation = rest.Rotation;
        shaken = null;
    }

    record struct Tremor(
        Vector3 Shift, Vector3 Turn, float Phases, float Speed, float Decay, bool ScaledTime,
        Action? OnComplete, float Phase = 0);
}
