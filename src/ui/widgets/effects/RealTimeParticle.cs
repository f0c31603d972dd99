namespace Vantor.Util;

/// <summary>Runs the particle systems on and below its object in real time, whatever the time scale.</summary>
public class RealTimeParticle : StageBehaviour
{
    const float SameScale = 0.000001f;

    float _deltaTime;
    float _timeAtLastFrame;
    bool isRealTime;

    [Runtime]
    public ParticleSystem[]? Particles { get; set; }

    /// <summary>Without <paramref name="reload"/> the systems are left to the game's time.</summary>
    public void Load(bool reload)
    {
        isRealTime = reload;
        if (reload || Particles is null or [])
            Particles = [.. FindAllBelow<ParticleSystem>(includeInactive: true)];
    }

    protected override void WhenCreated() => Load(reload: true);

    // The time that a copy spent in its pool is not made up for.
    protected override void WhenEnabled() => _timeAtLastFrame = Time.Real;

    protected override void EachFrame()
    {
        _deltaTime = Time.Real - _timeAtLastFrame;
        _timeAtLastFrame = Time.Real;
        if (!isRealTime || Particles is null || MathF.Abs(Time.Scale - 1) < SameScale)
            return;
        foreach (ParticleSystem system in Particles)
        {
            if (!system.Exists())
                break;
            system.Simulate(_deltaTime, withChildren: false);
        }
    }
}
