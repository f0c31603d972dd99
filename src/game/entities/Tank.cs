namespace Brakmor;

/// <summary>
/// The player's tank or one of its guards. The body drives where it is steered; the turret aims by itself.
/// </summary>
public class Tank : Actor
{
    const int HeadOrnaments = 4;

    /// <summary>Degrees a second, like <see cref="headRotateSpeed"/>.</summary>
    public float rotateSpeed = 360;

    public float headRotateSpeed = 180;
    public SceneObject? fireEffect;

    /// <summary>The player's ornament, with one child for each number of guards.</summary>
    public SceneObject? headPrefab;

    /// <summary>The size of its guards' models; at full size they would overlap in their formation.</summary>
    public float guardModelScale = 1;

    CharacterController character = null!;
    AudioSource engineSound = null!;
    Quaternion head_rotare = Quaternion.Identity;

    [Runtime]
    public bool IsPlayer { get; set; }

    public LaunchComponent Launcher { get; private set; } = null!;

    public TankModel tank_model { get; private set; } = null!;

    static AudioSetting Sounds => Setting.audioSetting;

    public override void InitData(EntityData data)
    {
        base.InitData(data);
        IsPlayer = false;
        tank_model = model!.Find<TankModel>()!;

        // Only the character controller touches the world.
        foreach (Collider collider in model.FindAllBelow<Collider>())
            (collider.Trigger, collider.Enabled) = (true, false);

        tank_model.body.Rotation = Transform.Rotation;
        tank_model.head.Rotation = Transform.Rotation;
        Power.Value = ((TankData)data).Power;
        FiringRate.Value = ((TankData)data).FiringRate;
        Launcher.SetMainWeapon(new ProjectWeapon
        {
            firEffect = fireEffect,
            firePos = tank_model.muzzle,
            clip = Sounds.Tank_Attack,
            OnFire = tank_model.PlayFireAnim,
        });
        PlayFxClip(Sounds.Tank_Born);
    }

    public override void Hit(HitInfo hitInfo)
    {
        base.Hit(hitInfo);
        Log.Info("Tank On Hit ,attacker--->" + hitInfo.attacker?.SceneObject.Name);
    }

    public override void AddPet(Actor actor)
    {
        base.AddPet(actor);
        actor.model?.Transform.LocalScale = new Vector3(guardModelScale);
    }

    public void Revive()
    {
        HP.Value = 1;
        buff.AddBuff(nameof(InvincibleBuff));
        PlayFxClip(Sounds.Tank_Revive);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        engineSound = Find<AudioSource>()!;
        character = Find<CharacterController>()!;
        Launcher = GetOrAddCom<LaunchComponent>();
        CanAttack.AddListener(Launcher.SetActive, call: true);
    }

    protected override void Tick()
    {
        base.Tick();
        SearchTarget();
        Move();
    }

    protected virtual void SearchTarget()
    {
        if (IsDeath)
            return;
        Vector3 position = Transform.Position;
        Enemy? target = GameScene.main?.GetClosestEntity<Enemy>(position, static enemy => enemy.IsSpawned);
        Vector3 aim = target is null ? Vector3.Zero : (target.Transform.Position - position).Flat.Normalized;
        head_rotare = Quaternion.Facing(aim == Vector3.Zero ? Transform.Forward : aim);
        tank_model.head.Rotation = tank_model.head.Rotation.TurnedTowards(head_rotare, headRotateSpeed * deltaTime);
    }

    /// <summary>Always at full speed along the way the body points, so the tank curves while it turns.</summary>
    protected virtual void Move()
    {
        Vector3 heading = Dir.Flat.Normalized;
        if (heading == Vector3.Zero)
        {
            engineSound.PlayClip(Sounds.Tank_Wait);
            return;
        }
        if (IsDeath)
            return;

        Transform body = tank_model.body;
        body.Rotation = body.Rotation.TurnedTowards(Quaternion.Facing(heading), rotateSpeed * Time.Delta);
        character.Walk(body.Forward * MoveSpeed.Value);
        engineSound.PlayClip(Sounds.Tank_Move);
    }

    /// <summary>The player's tank stays, to be revived; a guard is gone.</summary>
    protected override void OnDeath()
    {
        base.OnDeath();
        if (!IsPlayer)
            Dispose();
        PlayFxClip(Sounds.Tank_Die);
    }

    protected override void OnPetChange()
    {
        base.OnPetChange();
        if (IsPlayer && modelRoot.GetOrCreatModel(headPrefab) is { } ornament)
            ornament.Find<ActiveStateCtrl>()?.SetValue(Math.Min(HeadOrnaments, Pets.Count) - 1);
    }
}
