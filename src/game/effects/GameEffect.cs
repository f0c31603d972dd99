namespace Brakmor;

/// <summary>An element that its effect ticks every frame.</summary>
public interface IUpdate
{
    void Update(float time);
}

/// <summary>The root of an effect script: it lives for a while, ticks its children and holds the triggers.</summary>
[ClassInfo(Des = "通用buff类")]
public class GameEffect : TreeElement
{
    public enum LifeType { duration, infinite, instant }

    [Arg(Name = "duration", Des = "持续时间", Require = false)]
    public Parameter<float> duration = new(null);

    [Arg(Name = "lifeType", Des = "effect类型")]
    public LifeType lifeType;

    public bool overTime;
    public List<IUpdate> updates = [];
    public Context context = new();
    public float timer;

    public override void Init(Actor? owner)
    {
        base.Init(owner);
        updates = GetChilds<IUpdate>();
    }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    public void Update(float time)
    {
        overTime |= lifeType == LifeType.instant;
        if (overTime)
            return;
        foreach (IUpdate update in updates)
            update.Update(time);
        if (lifeType == LifeType.infinite)
            return;
        timer += time;
        overTime = timer >= duration.GetValue(context);
    }

    public void TriggerOn<T>(Context context) where T : Trigger
    {
        foreach (T trigger in GetChilds<T>())
            trigger.Execute(context);
    }
}

/// <summary>Counts the time that its effect has lived.</summary>
public class CycleEffect : Element, IUpdate
{
    public float interval;
    public float timer;

    public void Update(float time) => timer += time;
}

/// <summary>The element of a shield; it has no behaviour yet.</summary>
public class ShieldEffect : Element
{
    public float Value;
}
