namespace Stage;

/// <summary>One live particle. Position and velocity are in the space that its system simulates in.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>In degrees.</summary>
    public float Angle;

    /// <summary>In degrees a second.</summary>
    public float Spin;

    /// <summary>What a mesh particle tumbles about.</summary>
    public Vector3 Axis;
}

public enum EmitterShape
{
    /// <summary>From one point, in all directions.</summary>
    Point,

    /// <summary>From within a ball, outwards.</summary>
    Sphere,

    /// <summary>From a disc, fanning out around the emitter's direction.</summary>
    Cone,

    /// <summary>From a circle around the emitter's direction, outwards.</summary>
    Ring,

    /// <summary>From within a box, along the emitter's direction.</summary>
    Box,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Lying flat, as on the ground.</summary>
    Ground,
}
