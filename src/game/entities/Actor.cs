/*
 * Carries an actor from creation through its hits to disposal. WhenCreated must come first, as it
 * makes the buff component and the model root that Hit and InitData rely on; InitData then sets
 * the values for a new life. Hit lowers HP and calls OnDeath when none is left, while Tick handles
 * freezing and copies the master's permission to attack. Listeners learn of changes through the
 * events and attributes, until OnDispose drops the events' subscribers.
 */
using System.Reflection;

namespace Brakmor;

public enum ActorState { Born, Alive, Death }

/// <summary>One hit. It is a value, since every bullet makes one.</summary>
public record struct HitInfo(float damage, Actor? attacker = null, Actor? victim = null);

/// <summary>An entity that lives and fights: it has attributes, a model, buffs and pets, takes hits and dies.</summary>
public partial class Actor : Entity
{
    const float FadedAlpha = 0.3f;
    const float FadeSeconds = 0.1f;

    public SceneObject? BornEffect;
    public SceneObject? DeathEffect;
    public float bornTime = 1;
    public float base_move_speed = 5;

    public readonly Attribute<bool> Unbeatable = new(false);
    public readonly Attribute<float> HP = new(1);
    public readonly Attribute<bool> CanAttack = new(true);
    public readonly ComplexAtt MoveSpeed = new(10);
    public readonly ComplexAtt Power = new(1);
    public readonly ComplexAtt FiringRate = new(1);

    readonly List<Motion> fades = [];
    float frozenTimer;

    public event Action? OnActorDeath;

    /// <summary>Raised also for a hit that a shield then absorbs.</summary>
    public event Action<HitInfo>? OnActorHit;

    /// <summary>With the hit points really lost.</summary>
    public event Action<float>? OnTakeDemage;

    public int Id { get; internal set; }

    /// <summary>Where it wants to go; of any length.</summary>
    [Runtime]
    public virtual Vector3 Dir { get; set; }

    public SceneObject? model { get; private set; }
    public ModelRoot modelRoot { get; private set; } = null!;
    public ActorState state { get; protected set; } = ActorState.Alive;
    public AttributeContainer attributeContainer { get; } = new();
    public BuffComponent buff { get; private set; } = null!;

    public virtual RigidBody? rigBoody => field ??= Find<RigidBody>();

    /// <summary>
    /// Follows HP alone, not state; writing HP directly can make this true without OnDeath running.
    /// </summary>
    public virtual bool IsDeath => HP.Value <= 0;

    public virtual bool CanHit => !IsDeath && !Unbeatable.Value && !buff.HasBuff<InvincibleBuff>();

    public float DPS => Power.Value * FiringRate.Value;

    public override void InitData(EntityData data)
    {
        base.InitData(data);
        model = modelRoot.GetOrCreatModel(data.ModelPrefab);
        // The cast throws unless the data is an ActorData.
        HP.Value = ((ActorData)data).Hp;
        MoveSpeed.Value = base_move_speed;

        // The object may come from the pool, with the leftovers of another life.
        Unbeatable.Value = false;
        CanAttack.Value = true;
        Dir = Vector3.Zero;
        frozenTimer = 0;
    }

    public virtual void Hit(HitInfo hitInfo)
    {
        if (!CanHit)
            return;
        OnActorHit?.Invoke(hitInfo);
        if (buff.RemoveBuff<ShieldBuff>())
            return;

        // Capped at what is left, so HP ends at 0 and listeners hear the real loss: a hit of 5 on
        // 3 HP reports 3.
        float damage = MathF.Min(hitInfo.damage, HP.Value);
        HP.Value -= damage;
        OnTakeDemage?.Invoke(damage);
        if (IsDeath)
            OnDeath();
    }

    /// <summary>Stops its own clock for that many seconds.</summary>
    public void Frozen(float time) => frozenTimer = time;

    /// <summary>Starts or stops a flicker of the model.</summary>
    public void FadeAnim(bool value)
    {
        fades.ForEach(static fade => fade.Rewind());
        fades.Clear();
        if (!value || model is null)
            return;
        foreach (MeshRenderer renderer in model.FindAllBelow<MeshRenderer>())
        {
            Material material = renderer.OwnMaterial;
            Motion fade = Motion.Value(() => material.Color.A, a => material.Color.A = a, FadedAlpha, FadeSeconds);
            fades.Add(fade.Looping(yoyo: true).For(renderer));
        }
    }

    protected virtual void OnDeath()
    {
        OnActorDeath?.Invoke();
        GameScene.main?.SpawnFx(DeathEffect, Transform.Position);
    }

    protected override void WhenCreated()
    {
        base.WhenCreated();
        RegisterAttributes();
        buff = GetOrAddCom<BuffComponent>();
        modelRoot = new ModelRoot(Transform);
    }

    protected override void Tick()
    {
        // The scale is set before the countdown, which runs on Time.Delta because the actor's own
        // clock stands still. With 0.05 s frozen and frames of 0.02 s, three ticks stop it and the
        // fourth sets 1 again.
        SelfTimeScale.Value = frozenTimer > 0 ? 0 : 1;
        if (frozenTimer > 0)
            frozenTimer -= Time.Delta;
        // A pet takes this over on every tick, so a value set on the pet itself does not last.
        if (Master is not null)
            CanAttack.Value = Master.CanAttack.Value;
    }

    /// <summary>
    /// Unhooks the listeners first, so that disposing the pets and the model cannot reach them
    /// through these three events.
    /// </summary>
    protected override void OnDispose()
    {
        (OnActorDeath, OnActorHit, OnTakeDemage) = (null, null, null);
        DisposePets();
        FadeAnim(false);
        modelRoot.Dispose();
        base.OnDispose();
    }

    /// <summary>
    /// Covers public instance fields only, those of subclasses too. The names become lower-case
    /// keys, so two attribute fields that differ only in case would make AddAttr throw.
    /// </summary>
    void RegisterAttributes()
    {
        foreach (FieldInfo field in GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (field.GetValue(this) is not AttributeBase attribute)
                continue;
            attribute.Name = field.Name;
            attributeContainer.AddAttr(attribute);
        }
    }
}
