using Zel.StateMachine;

namespace Brakmor;

public enum GameState { Idel, Pause, Playing, Win, Fail }

/// <summary>The game's keys on the event bus.</summary>
public enum GameEvent { OnPlayerDeath, OnGameFail, OnGameWin }

/// <summary>A state of a run, known to the state machine by the name of its <see cref="GameState"/>.</summary>
public abstract class GameStateBase(GameState state, GameController controller) : State(state.ToString())
{
    public GameController controller { get; private set; } = controller;

    public GameState state { get; } = state;

    public override void OnEnter() { }

    public override void OnTick(float time) { }

    public override void OnExit() { }

    public override void Dispose() => controller = null!;
}
