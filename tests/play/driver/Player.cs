using Vantor.AD;
using Zel.Engine;

namespace Brakmor.Play;

/// <summary>
/// Plays with the pointer alone. Buttons are found by what they are bound to and pressed where they are on the screen,
/// so one that is hidden or covered cannot be pressed.
/// </summary>
public sealed class Player(HeadlessGame game)
{
    /// <summary>How long a window may take to move a button into reach.</summary>
    const float PatienceSeconds = 3;

    Vector2? stickCenter;

    HeadlessHost Host => game.Host;

    public static StatItem Upgrade(StatType type) => Scenes.FindAll<StatItem>().Single(item => item.statType == type);

    /// <summary>A press and its release, both for the next frame.</summary>
    public static void Tap(Vector2 position)
    {
        Input.Post(new InputEvent(InputKind.PointerDown, position));
        Input.Post(new InputEvent(InputKind.PointerUp, position));
    }

    /// <summary>Clicks a control, as soon as the pointer can reach it.</summary>
    public void Press(Component control)
    {
        LetGo();
        var rect = (RectTransform)control.Transform;
        game.RunUntil(() => IsInReach(rect), PatienceSeconds);
        Tap(rect.ScreenCenter);
        Host.Step();
    }

    /// <summary>Presses the button of a screen or window whose click calls that method.</summary>
    public void Press(Component screen, string method) => Press(ButtonFor(screen, method));

    /// <summary>Presses the video button whose reward calls that method, once a video is ready.</summary>
    public void PressVideoButton(Component window, string method)
    {
        game.RunUntil(ADInterface.Instance.IsRewardedVideoReady);
        Press(window.FindAllBelow<ADButton>(includeInactive: true).First(button => Calls(button.onAdReward, method)));
    }

    /// <summary>Sits through the rewarded video that was just asked for.</summary>
    public void WatchVideo()
    {
        game.RunUntil(() => Scenes.Find<VideoPlaceholder>() is not null, PatienceSeconds);
        game.RunUntil(() => Scenes.Find<VideoPlaceholder>() is null);
        Host.Run(0.1f);
    }

    /// <summary>Closes the full-screen ad that is showing, if one is; a video is skipped.</summary>
    public bool CloseAd()
    {
        if (Scenes.Find<FullScreenPlaceholder>() is not { } ad)
            return false;
        Press(ad, nameof(ad.Close));
        Host.Run(0.1f);
        return true;
    }

    /// <summary>Presses start in the menu, and waits for the level.</summary>
    public void StartLevel()
    {
        Press(game.Menu.start_btn);
        game.RunUntil(() => game.InLevel);
    }

    /// <summary>
    /// Holds the joystick towards a direction on the ground, from the next frame on; zero stops the tank.
    /// </summary>
    public void Steer(Vector3 direction)
    {
        if (stickCenter is null)
        {
            stickCenter = MoveController.Ins!.joystick!.RectTransform.ScreenCenter;
            Input.Post(new InputEvent(InputKind.PointerDown, stickCenter.Value));
        }
        Vector2 push = new Vector2(direction.X, direction.Z).Normalized * Host.Width / 4;
        Input.Post(new InputEvent(InputKind.PointerMoved, stickCenter.Value + push));
    }

    public void LetGo()
    {
        if (stickCenter is { } center)
            Host.Pointer(InputKind.PointerUp, center);
        stickCenter = null;
    }

    /// <summary>Steers by a rule in every frame, until a window opens or the given condition holds.</summary>
    public void Drive(Func<GameEnv, Vector3> rule, Func<bool>? until = null, float withinSeconds = 300)
    {
        game.RunUntil(IsOver, withinSeconds);
        LetGo();

        bool IsOver()
        {
            if (game.Window is not null || until?.Invoke() == true)
                return true;
            Steer(rule(GameEnv.CurEnv!));
            return false;
        }
    }

    /// <summary>
    /// Leaves a decided run for the menu, turning down every offer and prompt. Gives whether it was won.
    /// </summary>
    public bool LeaveRun()
    {
        if (game.Window is ReviveView revive)
            Press(revive, nameof(revive.Cancale));
        game.RunUntil(() => game.Window is GameWinView or GameFailView);
        bool won = game.Window is GameWinView;
        Press(game.Window!, won ? nameof(GameWinView.GetReward) : nameof(GameFailView.Back));
        game.RunUntil(() => game.InMenu);

        Host.Run(0.3f);
        CloseAd();
        if (game.Window is MarkView prompt)
            Complain(prompt);
        return won;
    }

    /// <summary>From wherever the game is, by the buttons alone, to a menu whose start button can be pressed.</summary>
    public void ReturnToMenu()
    {
        LetGo();
        game.RunUntil(IsThere, withinSeconds: 20);

        bool IsThere()
        {
            Button next = NextButtonTowardsMenu();
            if (!IsInReach(next.RectTransform))
                return false;
            if (next == game.Menu.start_btn)
                return game.InMenu;
            Tap(next.RectTransform.ScreenCenter);
            return false;
        }
    }

    /// <summary>Gives one star and picks the first suggestion, which closes the prompt.</summary>
    public void Complain(MarkView prompt)
    {
        Rate(prompt, stars: 1);
        Press(prompt.suggGroup.FindBelow<PointerTrigger>(includeInactive: true)!);
    }

    public void Rate(MarkView prompt, int stars)
    {
        Press(prompt.star.FindAllBelow<Button>()[stars - 1]);
        Press(prompt, nameof(prompt.Submit));
    }

    Button NextButtonTowardsMenu()
    {
        if (Scenes.Find<FullScreenPlaceholder>() is { } ad)
            return ButtonFor(ad, nameof(ad.Close));
        if (Scenes.Find<DebugPanel>() is { } panel)
            return ButtonFor(panel, nameof(SceneObject.Active));
        return game.Window switch
        {
            ReviveView window => ButtonFor(window, nameof(window.Cancale)),
            GameWinView window => ButtonFor(window, nameof(window.GetReward)),
            GameFailView window => ButtonFor(window, nameof(window.Back)),
            PauseView window => ButtonFor(window, nameof(window.Quit)),
            MarkView window => ButtonFor(window, nameof(window.Close)),
            _ => game.InLevel ? ButtonFor(game.Hud, nameof(GameUI.Pause)) : game.Menu.start_btn,
        };
    }

    static Button ButtonFor(Component screen, string method) =>
        screen.FindAllBelow<Button>(includeInactive: true).First(button => Calls(button.Clicked, method));

    static bool Calls(Callbacks callbacks, string method) =>
        callbacks.Calls.Exists(call => call.Method.Split('.')[^1] == method);

    static bool IsInReach(RectTransform rect) =>
        PointerEvents.Raycast(rect.ScreenCenter) is [var top, ..]
        && PointerEvents.HandlerOf<IHandlesClick>(top.Object) == rect.SceneObject
        && rect.Find<Control>() is null or { IsUsable: true };
}
