namespace Brakmor;

public partial class GameController
{
    /// <summary>Before the countdown has ended, and after the run is decided.</summary>
    public class GameIdelState(GameState state, GameController controller) : GameStateBase(state, controller);

    /// <summary>While the revive offer is open.</summary>
    public class GamePauseState(GameState state, GameController controller) : GameStateBase(state, controller);

    /// <summary>Never entered, since a failure is settled at once.</summary>
    public class GameFailState(GameState state, GameController controller) : GameStateBase(state, controller);

    /// <summary>A moment to gather the last coins before the win is settled.</summary>
    public class GameWinState(GameState state, GameController controller) : GameStateBase(state, controller)
    {
        const float Seconds = 2;

        float timer;

        public override void OnEnter() => timer = 0;

        public override void OnTick(float time)
        {
            timer += time;
            if (timer > Seconds)
                controller.Win();
        }
    }
}
