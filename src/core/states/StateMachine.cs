namespace Zel.StateMachine;

/// <summary>
/// Named states stepped by their owner. A change waits for the next step, so it never cuts into a tick.
/// </summary>
public class StateMachine : IDisposable
{
    readonly OrderedDictionary<string, State> states = [];
    State? next_state;

    /// <summary>While set, a step neither changes nor ticks the state.</summary>
    public bool isPause;

    public event Action<State>? onStateChange;

    public State? current { get; private set; }

    public void AddState<S>(S state) where S : State
    {
        states.Add(state.name, state);
        state.machine = this;
    }

    /// <summary>
    /// Queues a change; an unknown name is ignored. The very first state is current at once, unentered.
    /// </summary>
    public void SetState(string name)
    {
        if (!states.TryGetValue(name, out State? state) || state == current)
            return;
        if (current is null)
            current = state;
        else
            next_state = state;
    }

    public void Update(float time)
    {
        if (current is null || isPause)
            return;
        if (next_state is { } next && next != current)
        {
            current.OnExit();
            current = next;
            next.OnEnter();
            onStateChange?.Invoke(next);
            Log.Info("change state " + next.name);
        }

        // Entering a state may have ended the run and disposed the machine.
        current?.OnTick(time);
    }

    /// <summary>Disposes every state; the current one gets no <see cref="State.OnExit"/>.</summary>
    public virtual void Dispose()
    {
        foreach (State state in states.Values)
            state.Dispose();
        states.Clear();
        current = next_state = null;
        onStateChange = null;
    }
}
