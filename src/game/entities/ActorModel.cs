namespace Brakmor;

/// <summary>The root of an actor's model.</summary>
public class ActorModel : StageBehaviour
{
    public Animator? animator { get; private set; }

    protected override void WhenCreated() => animator = Find<Animator>();
}

/// <summary>The parts of a tank's model that the tank turns and fires from.</summary>
public class TankModel : ActorModel
{
    public Transform head = null!;
    public Transform body = null!;
    public Transform muzzle = null!;

    public void PlayFireAnim() => animator?.Play("Fire");
}

/// <summary>
/// A tank on show in the menu. The first among its siblings is the player's; the others are its guards.
/// </summary>
public class StartSceneTankModel : TankModel
{
    public SceneObject? upgradeEffect;

    static StartSceneTankModel() => Statics.OnReset(() => Main = null);

    public static StartSceneTankModel? Main { get; private set; }

    public void OnUpGrade() => GameScene.main?.SpawnFx(upgradeEffect, Transform.Position);

    protected override void WhenCreated()
    {
        base.WhenCreated();
        if (Transform.SiblingIndex == 0)
            Main = this;
    }

    protected override void WhenDestroyed()
    {
        if (Main == this)
            Main = null;
    }
}
