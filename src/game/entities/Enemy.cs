namespace Brakmor;

/// <summary>An actor that cannot be hit until it has finished appearing.</summary>
public class Enemy : Actor
{
    public bool IsSpawned { get; private set; }

    public override void InitData(EntityData data)
    {
        base.InitData(data);
        IsSpawned = false;
    }

    public virtual void FinshSpawn() => IsSpawned = true;

    public override void Hit(HitInfo hitInfo)
    {
        if (IsSpawned)
            base.Hit(hitInfo);
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        IsSpawned = false;
    }
}
