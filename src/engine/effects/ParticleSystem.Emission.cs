namespace Stage;

// When and where particles are born, and with what values.
public sealed partial class ParticleSystem
{
    public EmitterShape Shape;

    /// <summary>The axis of a cone or a ring, and the way out of a box.</summary>
    public Vector3 Direction = Vector3.Up;

    /// <summary>Of a sphere, a ring or a cone's base.</summary>
    public float Radius;

    /// <summary>The degrees between a cone's axis and its side.</summary>
    public float ConeAngle = 25;

    public Vector3 BoxSize = Vector3.One;

    public Spread Lifetime = 1;
    public Spread Speed;

    /// <summary>The width of the picture, or the scale of the mesh.</summary>
    public Spread Size = 1;

    /// <inheritdoc cref="Particle.Angle"/>
    public Spread Angle;

    /// <inheritdoc cref="Particle.Spin"/>
    public Spread Spin;

    public Color Color = Color.White;

    /// <summary>Each particle's colour is multiplied by one picked at random along this ramp.</summary>
    public ColorRamp? RandomColors;

    // Seconds into the cycle; negative during the delay.
    float clock;
    bool burstIsDue;
    float owed;
    Vector3? lastOrigin;

    float CycleFraction => clock / Duration;

    bool HasMoreToEmit => Loops || burstIsDue || clock < Duration && Rate is not { Min: <= 0, Max: <= 0, MaxCurve: null };

    void Begin()
    {
        IsPlaying = burstIsDue = true;
        clock = -Delay.Evaluate(0, Scatter.Value);
        owed = 0;
        lastOrigin = null;
    }

    float Pick(in Spread spread) => spread.Evaluate(CycleFraction, Scatter.Value);

    void Emit(float seconds, Vector3 gravity)
    {
        Vector3 origin = Transform.Position;
        Vector3 drift = WorldSpace && seconds > 0 && lastOrigin is { } last ? (origin - last) / seconds : Vector3.Zero;
        lastOrigin = origin;

        float left = seconds;
        if (clock < 0)
        {
            float waited = MathF.Min(left, -clock);
            clock += waited;
            left -= waited;
        }
        while (clock >= 0 && Duration > 0 && HasMoreToEmit)
        {
            // A burst does not age in its first frame, or a flash shorter than a slow frame would never be seen.
            for (int count = burstIsDue ? (int)MathF.Round(Pick(Burst)) : 0; count > 0; count--)
                Add(age: MathF.Max(0, left - Time.LongestFrame), gravity, drift);
            burstIsDue = false;

            float toEnd = MathF.Max(0, Duration - clock);
            float span = MathF.Min(left, toEnd);
            left -= span;
            float rate = Pick(Rate);
            for (owed += Math.Clamp(rate * span, 0, MaxParticles); owed >= 1; owed--)
                Add(age: left + (owed - 1) / rate, gravity, drift);

            clock = span < toEnd ? clock + span : Duration;
            if (span < toEnd || !Loops)
                break;
            (clock, burstIsDue) = (0, true);
        }
        IsPlaying = HasMoreToEmit || Count > 0;
    }

    // A particle born part of the way through a step has aged since, and began where the emitter was then.
    void Add(float age, Vector3 gravity, Vector3 drift)
    {
        if (!Emits || Count >= MaxParticles)
            return;

        (Vector3 position, Vector3 way) = Launch();
        Vector3 velocity = way * Pick(Speed);
        var particle = new Particle
        {
            Position = WorldSpace ? Transform.PointToWorld(position) - drift * age : position,
            Velocity = WorldSpace ? Vector3.TransformNormal(velocity, Transform.ToWorld) : velocity,
            Color = RandomColors is null ? Color : Color * RandomColors.Evaluate(Scatter.Value),
            Size = Pick(Size),
            Lifetime = Pick(Lifetime),
            Angle = Pick(Angle),
            Spin = Pick(Spin),
            Axis = Mesh is null ? Vector3.Up : Scatter.Direction,
        };
        if (new Flight(age, gravity, Drag).Carry(ref particle))
            particles.Add(particle);
    }

    (Vector3 Position, Vector3 Way) Launch()
    {
        switch (Shape)
        {
            case EmitterShape.Sphere:
                Vector3 outwards = Scatter.Direction;
                return (outwards * Radius * MathF.Cbrt(Scatter.Value), outwards);
            case EmitterShape.Cone:
                Quaternion aim = Quaternion.Facing(Direction);
                float cosine = Maths.Lerp(1, MathF.Cos(ConeAngle * Maths.ToRadians), Scatter.Value);
                Vector3 onBase = Scatter.Around(0) * Radius * MathF.Sqrt(Scatter.Value);
                return (aim.Turn(onBase), aim.Turn(Scatter.Around(cosine)));
            case EmitterShape.Ring:
                Vector3 spoke = Quaternion.Facing(Direction).Turn(Scatter.Around(0));
                return (spoke * Radius, spoke);
            case EmitterShape.Box:
                return (new Vector3(Scatter.Signed, Scatter.Signed, Scatter.Signed) * BoxSize / 2, Direction.Normalized);
            default:
                return (Vector3.Zero, Scatter.Direction);
        }
    }
}
