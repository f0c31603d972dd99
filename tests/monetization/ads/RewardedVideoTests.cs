/*
 * Checks rewarded videos from the request to the answer, through ADInterface, ADButton and the
 * channels behind them. LoadAds gives the local network time to load, a request then opens a
 * placeholder that freezes game time, and the test lets it run out or presses Skip. The callback's
 * result and the analytics events are compared at the end, because both have to agree on how the
 * video went.
 */
using Vantor.AD;

namespace Brakmor.Tests;

public class RewardedVideoTests : AdTest
{
    readonly List<bool> results = [];

    [Fact]
    public void A_watched_video_earns_its_reward_before_game_time_moves_again()
    {
        // The hook runs for each event before it is sent, so the added argument appears in all
        // three.
        ADInterface.OnSendArgs += (name, args) => args["Hook"] = name;
        LoadAds();
        float shownAt = Time.Now;
        List<(bool Earned, float At)> answers = [];

        Ads.ShowRewardedVideo("Revive", earned => answers.Add((earned, Time.Now)), []);
        Host.Run(1.5f);
        Assert.Equal("2", ((VideoPlaceholder)Network.OnScreen!).Countdown.Text);
        // Show is not reported while the video is still playing; it follows together with the
        // result.
        Assert.Equal(["RewardVideo Revive Click"], Events);
        Host.Run(3);

        // The time in the callback equals the time before the request, so the reward is given
        // while the game still stands still.
        Assert.Equal([(true, shownAt)], answers);
        Assert.True(Time.Now > shownAt);
        Assert.Equal(["Click", "Show", "Success"], Sent("State"));
        Assert.Equal(["Revive", "Revive", "Revive"], Sent("Hook"));
        Assert.Null(Scenes.Find<VideoPlaceholder>());
    }

    [Fact]
    public void A_skipped_video_earns_nothing_even_after_one_that_was_watched()
    {
        LoadAds();
        Ads.ShowRewardedVideo("A", results.Add);
        Host.Run(6);

        Ads.ShowRewardedVideo("B", results.Add);
        Host.Run(2);
        Press("Skip");
        // Waits longer than the video would have lasted, to catch a second answer after the skip.
        Host.Run(5);

        Assert.Equal([true, false], results);
        // The first three events belong to video A.
        Assert.Equal(["RewardVideo B Click", "RewardVideo B Show", "RewardVideo B Fail"], Events.Skip(3));
    }

    [Fact]
    public void A_failed_show_calls_nothing_back_and_spoils_nothing_later()
    {
        LoadAds();
        Network.FailsShows = true;
        Ads.ShowRewardedVideo("A", results.Add);
        Host.Run(5);
        // Click is sent before the network tries to show anything, so it is the one trace of a
        // failed show.
        Assert.Equal(["Click"], Sent("State"));
        Assert.False(Time.Frozen);

        Network.FailsShows = false;
        Ads.ShowRewardedVideo("B", results.Add);
        Host.Run(5);
        Assert.Equal([true], results);
    }

    [Fact]
    public void A_request_is_reported_while_nothing_is_loaded_and_ignored_while_a_video_plays()
    {
        // Nothing is loaded yet: the request is logged as UNClick and its callback isn't called.
        Ads.ShowRewardedVideo("Early", results.Add);
        LoadAds();
        Ads.ShowRewardedVideo("Fine");
        Host.Run(3.5f);
        // Video Fine is still on screen after 3.5 seconds, so this request leaves neither an event
        // nor a result.
        Ads.ShowRewardedVideo("Meanwhile", results.Add);

        Assert.Equal(["RewardVideo Early UNClick", "RewardVideo Fine Click"], Events);
        Assert.Empty(results);
    }

    [Fact]
    public void A_button_follows_the_ads_and_is_out_of_reach_under_one()
    {
        ADButton button = Spawn("""
            <Rect>
              <Canvas SortingLayer="drag" SortingOrder="999" /><Raycaster />
              <Rect name="Offer">
                <Image /><ADButton eventName="Win" ready="#On" notReady="#Off" />
                <Rect name="On" /><Rect name="Off" />
              </Rect>
            </Rect>
            """).FindBelow<ADButton>()!;
        List<string> fired = [];
        button.onBeforeShow.Add(() => fired.Add("before"));
        button.onAdReward.Add(() => fired.Add("reward"));
        button.onFailReward.Add(() => fired.Add("none"));
        // Without a loaded video the click sends UNReady and runs none of the three handlers.
        Host.Click(button);
        Assert.Equal((false, true), (button.ready!.Active, button.notReady!.Active));

        LoadAds();
        Assert.Equal((true, false), (button.ready.Active, button.notReady.Active));
        Host.Click(button);
        // Added after the click that opened the ad, so "clicked" would appear before "reward" if
        // the next click got through to the button.
        button.Find<Button>()!.Clicked.Add(() => fired.Add("clicked"));
        Host.Click(button);
        Host.Run(5);
        Assert.True(button.ready.Active);
        Host.Click(button);
        Press("Skip");

        Assert.Equal(["before", "reward", "before", "clicked", "none"], fired);
        Assert.Equal(["UNReady", "Click", "Show", "Success", "Click", "Show", "Fail"], Sent("State"));
    }

    [Fact]
    public void The_holder_asks_for_a_reload_every_five_real_seconds_while_online_with_no_video_in_use()
    {
        Network.FailsLoads = true;
        Host.Run(3);
        // Stops game time, which shows that the holder counts real seconds: 11 of them hold two
        // rounds of five.
        Time.Scale = 0;
        Ads.StartRoutine(((ADAdMob)ADManager.Instance).AdsHolder());
        Host.Run(11);
        Assert.Equal(2, Reloads());

        Network.IsReachable = false;
        Host.Run(5);
        (Network.IsReachable, Network.FailsLoads, Time.Scale) = (true, false, 1);
        // Loads succeed again from here, so with videos at hand no further reload is asked for.
        Host.Run(20);
        Assert.Equal(2, Reloads());

        int Reloads() => LogLines.Count(line => line == "<color=green>[SDK]</color>\tReload All Video!");
    }

    [Fact]
    public void The_editor_channel_succeeds_within_the_request()
    {
        ADManager.Instance = new ADEditor();

        Ads.ShowRewardedVideo("A", results.Add);

        // The host hasn't run since the request, so the answer and all three events came within
        // the call.
        Assert.Equal([true], results);
        Assert.Equal(["Click", "Show", "Success"], Sent("State"));
    }
}
