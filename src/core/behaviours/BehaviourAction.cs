namespace Zel.Engine;

/// <summary>The moment of its life at which a <see cref="BehaviourAction"/> starts.</summary>
public enum StartType { OnStart, OnEnable, OnDisable, OnDestory }

/// <summary>
/// At a chosen moment of its life, waits a delay and then acts. An object that goes inactive stops waiting.
/// </summary>
public class BehaviourAction : StageBehaviour
{
    public float delay;

    /// <summary>The delay is in game time rather than real time.</summary>
    public bool timeScale = true;

    public StartType type;

    /// <summary>Invoked after <see cref="Run"/>.</summary>
    public Callbacks action = new();

    readonly Action act;

    public BehaviourAction() => act = Act;

    public virtual void Run() { }

    protected override void WhenStarted() => BeginAt(StartType.OnStart);

    protected override void WhenEnabled() => BeginAt(StartType.OnEnable);

    protected override void WhenDisabled() => BeginAt(StartType.OnDisable);

    protected override void WhenDestroyed() => BeginAt(StartType.OnDestory);

    void BeginAt(StartType moment)
    {
        if (moment != type)
            return;

        // Pooled effects carry these, so the usual case of no delay spares itself the routine.
        if (delay > 0)
            this.DelayAction(delay, act, timeScale);
        else
            Act();
    }

    void Act()
    {
        Run();
        action.Invoke();
    }
}
