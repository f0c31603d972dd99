/*
 * Passes each frame's deltaTime to the main weapon, then to the sub weapons in the order added.
 * Both ways of adding a weapon set its Launcher to this component, and the weapon finds its Owner
 * through that, so add it here before it is updated.
 */
namespace Brakmor;

/// <summary>Steps an actor's weapons, on the actor's own clock, while it is active and the actor lives.</summary>
public class LaunchComponent : EntityComponent
{
    public bool Active = true;

    readonly List<WeaponBase> subWeapons = [];

    public Dictionary<string, Transform> FireTrans { get; } = [];

    public Actor Owner => field ??= Find<Actor>()!;

    public WeaponBase? MainWeapon { get; private set; }

    public void SetActive(bool value) => Active = value;

    public void SetMainWeapon(WeaponBase weapon)
    {
        weapon.Launcher = this;
        MainWeapon = weapon;
    }

    public void AddSubWeapon(WeaponBase weapon)
    {
        weapon.Launcher = this;
        subWeapons.Add(weapon);
    }

    public IEnumerable<WeaponBase> GetSubWeapons() => subWeapons;

    protected override void EachFrame()
    {
        if (!Active || entity is Actor { IsDeath: true })
            return;
        MainWeapon?.Update(deltaTime);
        foreach (WeaponBase weapon in subWeapons)
            weapon.Update(deltaTime);
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        // Disposing a weapon clears its Launcher, so its Owner cannot be read from here on.
        MainWeapon?.Dispose();
        MainWeapon = null;
        subWeapons.ForEach(weapon => weapon.Dispose());
        subWeapons.Clear();
    }
}
