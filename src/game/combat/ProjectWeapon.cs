/*
 * Turns elapsed time into shots at the rate set by the owner's FiringRate. Update gathers time and
 * calls Fire, which calls CreatBullet once for the straight bullet and twice for each side pair.
 * CreatBullet copies the owner's current power into the bullet, so a later change of power does
 * not alter bullets in flight.
 */
namespace Brakmor;

/// <summary>
/// Fires one straight bullet and, for each level above the first, a weaker pair further out to the sides.
/// </summary>
public class ProjectWeapon : WeaponBase
{
    const string BulletTemplate = "Prefabs/Bullet/Bullet01";
    const float BulletSpeed = 30;
    const float FirstPairDegrees = 15;
    const float DegreesBetweenPairs = 5;
    const float AmplifiedBulletScale = 1.5f;

    SceneObject? bulletTemplate;
    float timer;

    public event Action<Bullet>? OnBulletCreat;

    public Action? OnFire { get; set; }

    /// <summary>The seconds between shots.</summary>
    public float fire_pre_time => 1 / Owner.FiringRate.Value;

    /// <summary>At most one shot a call; those that a long frame missed follow one a frame.</summary>
    public override void Update(float time)
    {
        // The timer stands still while the weapon is inactive, so no shots pile up for its return.
        if (!Active)
            return;
        timer += time;
        if (timer < fire_pre_time)
            return;
        // Subtracting keeps the remainder, where a reset to 0 would lose it. At a firing rate of 4
        // the interval is 0.25, so a frame of 0.6 fires once and leaves 0.35, enough for another
        // shot next frame.
        timer -= fire_pre_time;
        Fire();
    }

    public virtual void Fire()
    {
        Quaternion aim = firePos.Rotation;
        CreatBullet(aim, 1);
        for (int pair = 0; pair < Level - 1; pair++)
        {
            // At level 3 the pairs stand at 15 and 20 degrees to either side, five bullets in all;
            // at level 1 the loop does not run.
            float degrees = FirstPairDegrees + DegreesBetweenPairs * pair;
            CreatBullet(Quaternion.About(Vector3.Up, degrees) * aim, Setting.GameSetting.weapon_spilt_damage_factor);
            CreatBullet(Quaternion.About(Vector3.Up, -degrees) * aim, Setting.GameSetting.weapon_spilt_damage_factor);
        }
        GameScene.main?.SpawnFx(firEffect, firePos);
        OnFire?.Invoke();
    }

    public virtual Bullet? CreatBullet(Quaternion rot, float damage_factor)
    {
        bulletTemplate ??= ResourceStore.Load<SceneObject>(BulletTemplate);
        if (GameScene.main?.SpawnObj(bulletTemplate, firePos.Position)?.Find<Bullet>() is not { } bullet)
            return null;
        bullet.Transform.Rotation = rot;
        bullet.Transform.LocalScale = new Vector3(Owner.Power.HasAmplify ? AmplifiedBulletScale : 1);
        bullet.attacker = Owner;
        bullet.damage = Owner.Power.Value * damage_factor;
        bullet.speed = BulletSpeed;
        OnBulletCreat?.Invoke(bullet);
        return bullet;
    }

    public override void Dispose()
    {
        base.Dispose();
        (OnBulletCreat, OnFire, bulletTemplate) = (null, null, null);
    }
}
