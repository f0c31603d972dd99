/*
 * Drives a running game with weighted random habits, to reach states that no scripted test would.
 * Play works in rounds: habits until a random moment, then all keys up and a return to the menu by
 * the buttons. Habits only post input and let frames pass, and nearly all of them do so through
 * Frame, which steps the host and asks the referee for a fault. Every choice comes from the one
 * seeded dice, so an added or reordered draw changes all that follows for a given seed.
 */
using Zel.Engine;

namespace Brakmor.Play;

/// <summary>
/// Does whatever a hand could do, in an order and at frame lengths that a seed decides. A <see cref="Referee"/> checks
/// every frame, and now and then it must find its way back to the menu. The first fault is thrown.
/// </summary>
public sealed class RandomPlayer
{
    const float ShortestFrame = 0.001f;
    const float LongestFrame = 1;
    const double MeanSecondsBetweenReturns = 90;
    const double ShareOfFramesDrawn = 0.01;

    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly string[] Words = ["1", "3", "25", "0", "-7", "ShieldBuff", "GuardBuff", "İı<b>"];

    readonly HeadlessGame game;
    readonly Player player;
    readonly Random dice;
    /// <summary>
    /// Weights are relative to their sum, now 110, so clicking a control comes up in 25 of 110
    /// picks.
    /// </summary>
    readonly (int Weight, Action Act)[] habits;

    public RandomPlayer(HeadlessGame game, int seed)
    {
        (this.game, player, dice) = (game, new Player(game), new Random(seed));
        habits =
        [
            (20, () => Click(Anywhere())), (25, () => Click(SomeControl())), (8, DoubleClick), (5, ClickTwoAtOnce),
            (10, Drag), (10, PressKey), (3, Type), (3, LoseFocus), (12, () => Idle(seconds: 4)), (14, PlayInEarnest),
        ];
    }

    /// <summary>
    /// Reads the progress and the debug panel as it is created, so the game must be launched before
    /// this player is.
    /// </summary>
    public Referee Referee { get; } = new();

    public int Returns { get; private set; }

    HeadlessHost Host => game.Host;

    public void Play(double seconds)
    {
        // The end is only checked between rounds, and the walk back to the menu comes on top, so
        // play can run past the seconds asked for.
        for (double end = Host.Seconds + seconds; Host.Seconds < end; Returns++)
        {
            // Twice the mean times an even draw from 0 to 1 averages the mean, unless the end cuts
            // it short.
            double until = Math.Min(end, Host.Seconds + dice.NextDouble() * 2 * MeanSecondsBetweenReturns);
            while (Host.Seconds < until)
                PickHabit().Invoke();
            // PressKey leaves some keys down, which would otherwise stay held on the way back and
            // into the next round.
            foreach (Key key in Keys)
                Input.Post(new InputEvent(InputKind.KeyUp, Key: key));
            // Times out if the buttons lead nowhere. It steps the host without Frame, hence the
            // separate look for a fault after it.
            player.ReturnToMenu();
            Referee.ThrowFirstFault();
        }
    }

    Action PickHabit()
    {
        int left = dice.Next(habits.Sum(habit => habit.Weight));
        // Counts down through the weights until one takes the number below zero. With 30 drawn, 20
        // leaves 10 and 25 then leaves -15, so the second habit is picked; First stops there.
        return habits.First(habit => (left -= habit.Weight) < 0).Act;
    }

    void Click(Vector2 position)
    {
        Input.Post(new InputEvent(InputKind.PointerDown, position));
        // May be no frame at all, and then press and release arrive together.
        Frames(most: 3);
        Input.Post(new InputEvent(InputKind.PointerUp, position));
        Frames(most: 3);
    }

    void DoubleClick()
    {
        Vector2 position = SomeControl();
        Click(position);
        Click(position);
    }

    /// <summary>As happens when a frame is slow.</summary>
    void ClickTwoAtOnce()
    {
        Player.Tap(SomeControl());
        Player.Tap(SomeControl());
        Frame();
    }

    void Drag()
    {
        Input.Post(new InputEvent(InputKind.PointerDown, Chance(0.5) ? Anywhere() : SomeControl()));
        for (int moves = dice.Next(1, 5); moves > 0; moves--)
        {
            Input.Post(new InputEvent(Chance(0.9) ? InputKind.PointerMoved : InputKind.Scrolled, Anywhere(), Vector2.One));
            Idle(seconds: 0.5f);
        }
        Input.Post(new InputEvent(InputKind.PointerUp, Anywhere()));
    }

    void PressKey()
    {
        Key key = Chance(0.3) ? Key.Enter : Keys[dice.Next(Keys.Length)];
        for (int repeats = dice.Next(1, 4); repeats > 0; repeats--)
        {
            // Repeated presses with no release between them, as from a key held down.
            Input.Post(new InputEvent(InputKind.KeyDown, Key: key));
            Frames(most: 10);
        }
        if (Chance(0.9))
            Input.Post(new InputEvent(InputKind.KeyUp, Key: key));
    }

    void Type()
    {
        if (Scenes.Find<InputField>() is { } field)
        {
            Player.Tap(field.RectTransform.ScreenCenter);
            Input.Post(new InputEvent(InputKind.KeyDown, Key: Key.End));
            // One backspace for each character empties the field, and all of it is handled in the
            // same frame as the new word.
            foreach (char _ in field.Text)
                Input.Post(new InputEvent(InputKind.KeyDown, Key: Key.Backspace));
        }
        foreach (char character in Words[dice.Next(Words.Length)])
            Input.Post(new InputEvent(InputKind.Typed, Character: character));
        Frame();
    }

    void LoseFocus()
    {
        Engine.SetPaused(true);
        // With zero seconds no frame runs, so pause and resume follow each other directly.
        Idle(seconds: Chance(0.5) ? 0 : 6);
        Engine.SetPaused(false);
    }

    /// <summary>Chance alone would hardly ever win a level, or get to die in one.</summary>
    void PlayInEarnest()
    {
        Func<GameEnv, Vector3> rule = Chance(0.85) ? Steering.Dodge : Steering.Ram;
        double end = Host.Seconds + dice.NextDouble() * 30;
        // Gives up once steering makes no sense: the level is over, a window is open or time
        // stands still.
        while (Host.Seconds < end && game.InLevel && game.Window is null && Time.Delta > 0)
        {
            player.Steer(rule(GameEnv.CurEnv!));
            Frame();
        }
        player.LetGo();
    }

    void Idle(float seconds)
    {
        for (double end = Host.Seconds + dice.NextDouble() * seconds; Host.Seconds < end;)
            Frame();
    }

    void Frames(int most)
    {
        for (int left = dice.Next(most + 1); left > 0; left--)
            Frame();
    }

    /// <summary>Most are of the usual length; the others are spread evenly over the orders of magnitude.</summary>
    void Frame()
    {
        bool wasVisible = Host.IsVisible;
        // The dice is rolled even if the host is already visible, since this operator evaluates
        // both sides, so visibility does not alter the sequence.
        Host.IsVisible |= Chance(ShareOfFramesDrawn);
        // A draw of 0 gives 0.001 seconds, 0.5 about 0.03, and one near 1 almost a full second.
        Host.Step(Chance(0.9)
            ? HeadlessHost.FrameSeconds
            : ShortestFrame * MathF.Pow(LongestFrame / ShortestFrame, dice.NextSingle()));
        Host.IsVisible = wasVisible;
        Referee.ThrowFirstFault();
    }

    bool Chance(double share) => dice.NextDouble() < share;

    /// <summary>A little outside the window too.</summary>
    Vector2 Anywhere() =>
        (new Vector2(dice.NextSingle(), dice.NextSingle()) * 1.1f - new Vector2(0.05f)) * Display.Size;

    /// <summary>Also one that is covered, and so takes the click somewhere else.</summary>
    Vector2 SomeControl()
    {
        // An open debug panel gets most of the picks, or its controls would be lost among all the
        // others.
        List<Control> controls = Scenes.Find<DebugPanel>() is { } panel && Chance(0.8)
            ? panel.FindAllBelow<Control>()
            : Scenes.FindAll<Control>();
        return controls.Count == 0 ? Anywhere() : controls[dice.Next(controls.Count)].RectTransform.ScreenCenter;
    }
}
