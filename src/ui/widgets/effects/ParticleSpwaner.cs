using Vantor.Pool;
using Vantor.UI;

namespace Vantor.Util;

/// <summary>Plays a pooled copy of an effect under itself, and gives it back when it is over or hidden.</summary>
public class ParticleSpwaner : StageBehaviour
{
    const string PoolName = "Effect";
    const float GraceSeconds = 0.1f;

    /// <summary>Without one, nothing plays.</summary>
    public SceneObject? Effect;

    /// <summary>The effect keeps moving while the game is slowed or paused.</summary>
    public bool RealTime;

    /// <summary>Plays, with a timed return, each time the spawner is enabled.</summary>
    public bool AutoPlay;

    public bool ClearTrailOnAwake = true;

    readonly List<(ParticleSystem System, bool Emits)> asLoaded = [];
    Routine? _fadeRoutine;
    Routine? _despawnRoutine;

    [Runtime] public Pool.Pool? Pool { get; set; }

    /// <summary>The copy that it holds.</summary>
    [Runtime] public SceneObject? Instance { get; set; }

    [Runtime] public ParticleSystem[]? Particles { get; set; }

    /// <summary>On and below the spawner's own object, as of the last load.</summary>
    [Runtime] public Renderer[]? Renderers { get; set; }

    [Runtime] public TrailRenderer[]? TrailRenderers { get; set; }

    /// <summary>The effect's play time in seconds; -1 when it has no end.</summary>
    [Runtime] public float ParticleTime { get; set; }

    /// <summary>Takes a copy and keeps it inactive, unless it holds one already.</summary>
    public void Load()
    {
        if (Instance.Exists() || !Effect.Exists() || BindPool() is not { } pool)
            return;
        SceneObject copy = Instance = pool.Spawn(Effect, Transform);
        if (!IsInView(copy))
            ShedViewParts(copy, Effect);
        copy.Transform.ResetLocal();
        Particles = [.. copy.FindAllBelow<ParticleSystem>(includeInactive: true)];
        Renderers = [.. FindAllBelow<Renderer>(includeInactive: true)];
        TrailRenderers = [.. copy.FindAllBelow<TrailRenderer>(includeInactive: true)];
        ParticleTime = copy.GetParticleTime();
        asLoaded.Clear();
        asLoaded.AddRange(Particles.Select(system => (system, system.Emits)));

        if (RealTime)
            copy.GetOrAddComponent<RealTimeParticle>().Load(reload: true);
        else
            copy.Find<RealTimeParticle>()?.DestroyNow();
        copy.Active = false;
    }

    /// <summary>Starts the effect over. Without a timed return the copy stays until it is stopped.</summary>
    public void Play(bool autoDespawn = true)
    {
        // First, since only an active copy can tell its play time.
        SceneObject.Active = true;
        Load();
        if (Instance.OrNull() is not { } copy)
            return;
        if (IsInView(copy))
        {
            UISorting.Sort(copy);
            copy.GetOrAddComponent<UIParticleScaler>();
        }

        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Active = false;
        copy.Active = true;
        if (ParticleTime > 0 && autoDespawn)
            Schedule(ref _despawnRoutine, Unload, ParticleTime + GraceSeconds);
    }

    public void Stop()
    {
        _despawnRoutine?.Stop();
        Unload();
    }

    /// <summary>Gives the copy back as it was taken, since its next user knows nothing of a fade.</summary>
    public void Unload()
    {
        foreach ((ParticleSystem system, bool emits) in asLoaded)
            system.Emits = emits;
        asLoaded.Clear();
        if (Instance.Exists())
            Pool?.Despawn(Instance);
        (Instance, Particles, TrailRenderers) = (null, null, null);
    }

    public void ClearTrail()
    {
        foreach (TrailRenderer trail in TrailRenderers ?? [])
            trail.Clear();
    }

    /// <summary>Plays without a timed return, and switches the emission on after that much game time.</summary>
    public void FadeIn(float time)
    {
        Play(autoDespawn: false);
        Schedule(ref _fadeRoutine, () => SetEmission(true), time);
    }

    /// <summary>Switches the emission off after that much game time; live particles finish their lives.</summary>
    public void FadeOut(float time)
    {
        if (Particles is not null)
            Schedule(ref _fadeRoutine, () => SetEmission(false), time);
    }

    protected override void WhenCreated() => BindPool();

    protected override void WhenEnabled()
    {
        if (AutoPlay)
            Play(autoDespawn: true);
        if (ClearTrailOnAwake)
            ClearTrail();
    }

    protected override void WhenDisabled() => Stop();

    static bool IsInView(SceneObject copy) => copy.FindComponentInParents<UIBehaviour>() is not null;

    // A copy that last played in a view was given a canvas there, which would now stretch it over the screen.
    static void ShedViewParts(SceneObject copy, SceneObject template)
    {
        foreach (Component part in copy.FindAll<Component>())
        {
            if (part is UISorting or UIParticleScaler or Canvas or Raycaster && template.Find(part.GetType()) is null)
                part.DestroyNow();
        }
    }

    Pool.Pool? BindPool() => Pool ??= PoolManager.Ins?[PoolName];

    void Schedule(ref Routine? pending, Action action, float seconds)
    {
        pending?.Stop();
        pending = SceneObject.ActiveInScene ? this.ExecuteDelay(action, seconds) : null;
    }

    void SetEmission(bool emits)
    {
        foreach (ParticleSystem system in Particles ?? [])
            system.Emits = emits;
    }
}
