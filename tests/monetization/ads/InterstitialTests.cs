/*
 * Checks when interstitials may be shown, what they report and how ADPlayer asks for them. Most
 * tests run the local network's placeholder and close it with Press; the ADPlayer test uses the
 * editor channel instead. AssertReadyOnlyAfter measures waiting times by looking shortly before
 * and shortly after the expected moment.
 */
using Vantor.AD;

namespace Brakmor.Tests;

public class InterstitialTests : AdTest
{
    [Fact]
    public void It_stays_until_it_is_closed_and_calls_back_before_it_reports_success()
    {
        // Gets past the interval of 60 seconds that also applies after the launch.
        Host.Run(61);
        List<int> eventsAtCallback = [];

        Ads.ShowInterstitial("OnGameEnd", () => eventsAtCallback.Add(Events.Count()));
        Host.Run(30);
        Assert.True(Time.Frozen);
        Press("Close");

        Assert.False(Time.Frozen);
        // One event, Show, had been sent when the callback ran, so Success came after it.
        Assert.Equal([1], eventsAtCallback);
        Assert.Equal(["InterstitialVideo OnGameEnd Show", "InterstitialVideo OnGameEnd Success"], Events);
    }

    [Fact]
    public void The_interval_counts_game_time_from_the_launch_and_from_either_kind_of_ad()
    {
        AssertReadyOnlyAfter(60);

        Ads.ShowInterstitial("A");
        Press("Continue");
        Time.Scale = 0;
        // These 100 seconds pass at a time scale of 0 and must not shorten the interval.
        Host.Run(100, 0.25f);
        Time.Scale = 1;
        AssertReadyOnlyAfter(60);

        Ads.ShowRewardedVideo("B");
        Press("Skip");
        AssertReadyOnlyAfter(60);

        Ads.enableInterstitial = false;
        Ads.ShowInterstitial("C");
        Assert.DoesNotContain("C", Sent("Type"));
    }

    [Fact]
    public void One_that_fails_to_show_is_replaced_after_its_time_out()
    {
        Ads.InterstitialShowInterval = 0;
        LoadAds();
        Network.FailsShows = true;

        Ads.ShowInterstitial("A", () => Assert.Fail("Nothing was shown."));

        // With no interval left, the wait comes from the failed show, which is given up after
        // about ten seconds.
        AssertReadyOnlyAfter(10.5f);
        Assert.Equal(["Show"], Sent("State"));
    }

    /// <summary>
    /// An intervalTimes of 0 turns the player off, and with state 1 it counts disablings instead of
    /// enablings, hence -3.
    /// </summary>
    [Theory]
    [InlineData("intervalTimes='1'", "1 2 3 4")]
    [InlineData("intervalTimes='-2'", "2 4")]
    [InlineData("intervalTimes='0'", "")]
    [InlineData("intervalTimes='3' state='1'", "-3")]
    public void A_player_asks_on_every_nth_pass(string settings, string passes)
    {
        ADManager.Instance = new ADEditor();
        Ads.InterstitialShowInterval = -1;
        // Spawned inactive, so that the first activation in the loop is pass 1.
        var player = Spawn($"<Object active='false'><ADPlayer {settings} /></Object>").Find<ADPlayer>()!;

        // Enabling is labelled with the pass, and disabling with its negative.
        foreach (int pass in (int[])[1, -1, 2, -2, 3, -3, 4, -4])
        {
            // The name is set first, because changing Active is what makes the player ask.
            player.eventName = $"{pass}";
            player.SceneObject.Active = pass > 0;
        }

        // One ad sends several events with the same type, so repeats are dropped.
        Assert.Equal(passes, string.Join(' ', Sent("Type").Distinct()));
    }

    void AssertReadyOnlyAfter(float seconds)
    {
        // Uses up half a second more than asked for, which matters to whatever a test measures
        // next.
        Host.Run(seconds - 0.5f);
        Assert.False(Ads.IsInterstitialReady());
        Host.Run(1);
        Assert.True(Ads.IsInterstitialReady());
    }
}
