namespace Zel.StateMachine;

/// <summary>One named state of a <see cref="StateMachine"/>.</summary>
public abstract class State(string name) : IDisposable
{
    public readonly string name = name;

    /// <summary>Set when the state is added to a machine.</summary>
    public StateMachine machine { get; internal set; } = null!;

    public abstract void OnEnter();

    public abstract void OnTick(float time);

    public abstract void OnExit();

    public abstract void Dispose();
}
