namespace Brakmor;

/// <summary>Runs the scripted effects of the actor on its object, and drops each when its life ends.</summary>
public class GameEffectSystem : StageBehaviour
{
    /// <summary>Loaded by the first host, for all of them.</summary>
    public static Dictionary<string, ElementDef>? defs;

    public List<string>? default_effects = [];
    public readonly List<GameEffect> effects = [];

    [Runtime]
    public Actor? owner;

    static GameEffectSystem() => Statics.OnReset(() => defs = null);

    /// <summary>Does nothing for an id without a script, or whose script is not an effect.</summary>
    public void AddEffect(string id)
    {
        if (defs?.GetValueOrDefault(id)?.CreatInstance(owner) is not GameEffect effect)
            return;
        effect.OnEnable();
        effects.Add(effect);
    }

    public void SetTrigger<T>(Context context) where T : Trigger
    {
        for (int i = 0; i < effects.Count; i++)
            effects[i].TriggerOn<T>(context);
    }

    protected override void WhenCreated()
    {
        owner = Find<Actor>();
        defs ??= AbilityServer.LoadById(nameof(GameEffect));
    }

    protected override void WhenStarted() => default_effects?.ForEach(AddEffect);

    protected override void EachFrame()
    {
        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Update(Time.Delta);
            if (effects[i].overTime)
                effects[i].OnDisable();
        }
        effects.RemoveAll(static effect => effect.overTime);
    }
}
