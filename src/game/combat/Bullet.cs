namespace Brakmor;

/// <summary>An entity that a weapon has fired.</summary>
public class Projectile : Entity;

/// <summary>Flies straight until it meets a wall or an enemy, or leaves the world.</summary>
public class Bullet : Projectile
{
    const float WorldRadius = 30;

    public SceneObject? hitEffect;

    [Runtime]
    public Actor? attacker;

    public float speed;
    public float damage;

    protected override void Tick()
    {
        // Not on its own clock, so that it keeps its speed while the balls are frozen.
        Transform.Position += Transform.Forward * speed * Time.Delta;
        if (Transform.Position.Length() > WorldRadius)
            Dispose();
    }

    protected override void WhenTriggerEntered(Collider other)
    {
        int layer = other.SceneObject.Layer;
        if (layer == Layers.IndexOf("Wall"))
        {
            Burst();
        }
        else if (layer == Layers.IndexOf("Enemy") && other.FindAbove<Actor>() is { } victim
            && victim.GetType() != attacker?.GetType())
        {
            victim.Hit(new HitInfo(damage, attacker, victim));
            Burst();
            Global.Vibrate(attacker is { Power.HasAmplify: true } ? HapticKind.MediumImpact : HapticKind.LightImpact);
        }
    }

    void Burst()
    {
        Vector3 position = Transform.Position;
        Dispose();
        GameScene.main?.SpawnFx(hitEffect, position);
    }
}

/// <summary>The description of a shot.</summary>
public class BulletData
{
    public Actor? attacker { get; set; }
    public float speed { get; set; }
    public float damage { get; set; }
    public SceneObject? template { get; set; }
}
