using System.Runtime.InteropServices;

namespace Stage;

/// <summary>
/// Emits, moves and draws particles, in its object's scale. It starts afresh whenever it is enabled, but emits no
/// earlier than the end of that frame, by when a pooled effect has been put in its place.
/// </summary>
public sealed partial class ParticleSystem : Renderer, IAdvancing
{
    /// <summary>The seconds of one cycle of emission, which is what the curves of start values run over.</summary>
    [AtLeast(0.001f)]
    public float Duration = 1;

    public bool Loops;
    public Spread Delay;
    public bool PlaysOnEnable = true;
    public bool UnscaledTime;

    /// <summary>Switched off, the cycle runs on and live particles finish, but no new ones come.</summary>
    public bool Emits = true;

    /// <summary>Particles a second.</summary>
    public Spread Rate;

    /// <summary>Particles at the start of each cycle.</summary>
    public Spread Burst;

    public int MaxParticles = 1000;

    /// <summary>Particles stay behind when the object moves, instead of moving with it.</summary>
    public bool WorldSpace;

    /// <summary>The downward acceleration; a negative one lifts.</summary>
    public float Gravity;

    /// <summary>The rate at which speed dies away; a particle travels its start speed over this, at most.</summary>
    public float Drag;

    readonly List<Particle> particles = [];
    int steppedFrame = -1;

    /// <summary>Started, with particles alive or still to come.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The live particles, to read or to change in place.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    public int Count => particles.Count;

    float WorldSize => MathF.Abs(Transform.WorldScale.X);

    /// <summary>Starts what is not playing already.</summary>
    public void Play(bool withChildren = true) => ForEach(withChildren, 0, static (system, _) =>
    {
        if (!system.IsPlaying)
            system.Begin();
    });

    /// <summary>Advances by hand, in place of the engine's own step of this frame. It plays on afterwards.</summary>
    public void Simulate(float seconds, bool withChildren = true) =>
        ForEach(withChildren, seconds, static (system, step) =>
        {
            system.steppedFrame = Time.FrameCount;
            system.Step(step);
        });

    void IAdvancing.Advance()
    {
        if (steppedFrame != Time.FrameCount && (IsPlaying || Count > 0))
            Step(UnscaledTime ? Time.CappedUnscaledDelta : Time.Delta);
    }

    private protected override void LivenessChanged()
    {
        base.LivenessChanged();
        FramePass.Effects.Update(this);
        particles.Clear();
        IsPlaying = false;
        if (IsLive && PlaysOnEnable)
            Begin();
    }

    void ForEach(bool withChildren, float argument, Action<ParticleSystem, float> action)
    {
        using var systems = Scratch<ParticleSystem>.Rent();
        if (withChildren)
            SceneObject.FindAllBelow(systems.List);
        else
            systems.List.Add(this);
        foreach (ParticleSystem system in systems.List)
            action(system, argument);
    }

    void Step(float seconds)
    {
        Vector3 gravity = Gravity == 0 ? Vector3.Zero : -Gravity * (WorldSpace
            ? Vector3.Up * WorldSize
            : Quaternion.Inverse(Transform.Rotation).Turn(Vector3.Up));

        var flight = new Flight(seconds, gravity, Drag);
        int alive = 0;
        Span<Particle> all = Particles;
        foreach (ref Particle particle in all)
        {
            if (flight.Carry(ref particle))
                all[alive++] = particle;
        }
        CollectionsMarshal.SetCount(particles, alive);

        if (IsPlaying)
            Emit(seconds, gravity);
    }

    /// <summary>A stretch of time under gravity and drag, solved exactly so that any frame rate looks the same.</summary>
    readonly struct Flight
    {
        const float NegligibleDrag = 0.05f;

        readonly float seconds;
        readonly float speedKept;
        readonly float reach;
        readonly Vector3 fall;
        readonly Vector3 speedGained;

        public Flight(float seconds, Vector3 gravity, float drag)
        {
            bool drags = drag > NegligibleDrag;
            this.seconds = seconds;
            speedKept = drags ? MathF.Exp(-drag * seconds) : 1;
            reach = drags ? (1 - speedKept) / drag : seconds;
            fall = gravity * (drags ? (seconds - reach) / drag : seconds * seconds / 2);
            speedGained = gravity * reach;
        }

        /// <summary>False when the particle's life is over.</summary>
        public bool Carry(ref Particle particle)
        {
            particle.Position += particle.Velocity * reach + fall;
            particle.Velocity = particle.Velocity * speedKept + speedGained;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds;
            return particle.Age < particle.Lifetime;
        }
    }
}
