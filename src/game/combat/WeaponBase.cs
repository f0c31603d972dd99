namespace Brakmor;

/// <summary>A weapon in a launcher. It lasts for one life of its owner.</summary>
public abstract class WeaponBase : IDisposable
{
    /// <summary>Where shots leave.</summary>
    public Transform firePos { get; set; } = null!;

    public SceneObject? firEffect { get; set; }
    public AudioClip? clip { get; set; }
    public LaunchComponent Launcher { get; set; } = null!;
    public bool Active { get; set; } = true;
    public int Level { get; set; } = 1;

    public Actor Owner => Launcher.Owner;

    public abstract void Update(float time);

    public virtual void LevelUp() => Level++;

    public virtual void Dispose() => (firePos, firEffect, clip, Launcher) = (null!, null, null, null!);
}
