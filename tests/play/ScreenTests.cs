/*
 * Runs real levels and windows, then inspects the resulting objects: what a pointer would hit,
 * what labels read, and where coins fly. Time is advanced by hand between the steps, so the
 * expected values follow from the seconds run.
 */
namespace Brakmor.Play;

/// <summary>What the screens' content does by itself, with no game code behind it.</summary>
public class ScreenTests : GameTest
{
    [Fact]
    public void The_hud_leaves_the_pointer_to_the_joystick_and_keeps_the_level_that_was_played()
    {
        Play(level: 1);
        Game.Hud.tips_obj.Active = true;
        Host.Run(0.5f);

        Button pause = Game.Hud.FindBelow<Button>()!;
        // Art under the pause button is left out, as it should take the pointer itself. For the
        // rest, the topmost hit at its centre must belong to the joystick, or steering would fail
        // there.
        foreach (Graphic art in Game.Hud.FindAllBelow<Graphic>().Where(art => art.FindAbove<Button>() != pause))
            Assert.NotNull(PointerEvents.Raycast(art.RectTransform.ScreenCenter)[0].Object.Find<Joystick>());

        Label level = Game.Hud.FindBelow<ShareUI>(includeInactive: true)!.level_text;
        GameWinView window = Game.WaitForWindow<GameWinView>();
        Host.Run(0.5f);
        Assert.Equal(("1", "1"), (level.Text, window.level_text.Text));
        Player.LeaveRun();
        PlayNext();
        Assert.Equal("2", level.Text);
    }

    [Fact]
    public void The_revive_clock_starts_afresh_at_each_offer()
    {
        MakeBallsTough();
        Play(level: 1);
        Player.Drive(Steering.Ram);
        var offer = (ReviveView)Game.Window!;
        Host.Run(1);

        offer.Close();
        // The first offer had already used up one second, which must not count towards this one.
        GameUIManager.Ins.ShowView(WindowType.ReviveView);
        Host.Run(2.5f);

        Slider ring = offer.FindBelow<Slider>()!;
        // Half the ring after 2.5 seconds means a five-second clock; a carried-over second would
        // shift it by 0.2, well beyond the tolerance. The digit 3 fits the 2.5 seconds left,
        // rounded up.
        Assert.Equal(0.5f, ring.Value, tolerance: 0.03f);
        Label digit = Assert.Single(ring.Transform.Parent!.FindAllBelow<Label>(), each => each.Transform.LocalScale.X > 0);
        Assert.Equal("3", digit.Text);
    }

    [Fact]
    public void Flying_coins_end_in_the_wallet_and_are_then_removed()
    {
        LaunchSaved(level: 2);
        Transform emitter = Game.Menu.coin_emit.Transform;
        var wallet = (RectTransform)Game.Menu.coin_text.Transform.Parent!;

        Progress.AddReward(new CoinReward { Count = 10 });
        Game.RunUntil(() => emitter.Children.Any());
        Image coin = emitter.FindBelow<Image>()!;
        Vector2 last = default;
        // The position is noted before each step because the coin may be gone after it, so the
        // last one noted is at most a frame older than the landing.
        while (coin.Exists() && Wallet == 0)
        {
            last = coin.RectTransform.ScreenCenter;
            Host.Step();
        }
        Host.Run(2);

        Assert.True(wallet.ScreenRect.Contains(last));
        Assert.Empty(emitter.Children);
    }
}
