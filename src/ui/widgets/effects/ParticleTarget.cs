/// <summary>Pulls the live particles of its object's system towards a target, some time after it is enabled.</summary>
public class ParticleTarget : StageBehaviour
{
    /// <summary>Without one, its own object.</summary>
    public Transform? targetTransform;

    /// <summary>The part of the remaining way that a particle closes, per second.</summary>
    public float speed = 1;

    public float delay = 1;

    ParticleSystem? particleSys;
    float timer;

    protected override void WhenCreated()
    {
        particleSys = Find<ParticleSystem>();
        targetTransform ??= Transform;
    }

    protected override void WhenEnabled() => timer = delay;

    protected override void EachFrame()
    {
        timer -= Time.Delta;
        if (timer > 0 || !targetTransform.Exists() || !particleSys.Exists())
            return;

        Vector3 goal = targetTransform.Position;
        if (!particleSys.WorldSpace)
            goal = Transform.PointToLocal(goal);
        float pull = Maths.Clamp01(Time.Delta * speed);
        foreach (ref Particle particle in particleSys.Particles)
            particle.Position = Vector3.Lerp(particle.Position, goal, pull);
    }
}
