/*
 * Drives an auto-loading channel by hand, with the test answering for the network. Start
 * configures one interstitial unit, i, and two video units, a and b. The loader logs a line for
 * each request, which Requests turns into a list of ids, and Answer reports a load result for a
 * unit and steps the host so that the loader can react. Shows are ended the same way, through
 * OnReward and OnClose.
 */
using Vantor.AD;

namespace Brakmor.Tests;

/// <summary>The model and the auto-loader, over units whose network is the test itself.</summary>
public class ChannelTests : EngineTest
{
    readonly ManualChannel channel = new();
    readonly List<bool> results = [];

    /// <summary>The ids of the units that were asked to load, in order.</summary>
    string Requests => string.Join(' ', LogLines
        .Where(line => line.EndsWith("\t Load request")).Select(line => line.Split('\t')[1].Split('_')[2]));

    [Fact]
    public void Units_load_one_at_a_time_videos_first_and_only_while_online()
    {
        var network = (LocalAdNetwork)AdNetwork.Current;
        network.IsReachable = false;
        // Offline, neither the automatic loading nor the explicit Load sends a request.
        Start();
        channel.Load();
        Host.Run(1);
        Assert.Equal("", Requests);

        network.IsReachable = true;
        Host.Run(1);
        Assert.Equal("a", Requests);
        Answer("a", false);
        Answer("b", true);

        // The next unit is asked for once the previous one has answered, whether it loaded or
        // failed.
        Assert.Equal("a b i", Requests);
        Assert.Same(Unit("b"), channel.RewardedVideo!.CurrentSource);
        Assert.Contains("<color=green>[AD]</color>\tRewardedVideo_2_b\t OnLoad Success!", LogLines);
    }

    [Fact]
    public void A_failed_load_waits_five_seconds_and_a_silent_one_twenty()
    {
        Start();
        Answer("a", false);
        Answer("b", true);
        Answer("i", true);

        // The answer for a came at about 0, so it is asked for again between 4.5 and 5.5 seconds.
        // That request gets no answer, and the next follows between 24.5 and 25.5.
        foreach ((float seconds, string requests) in ((float, string)[])[(4.5f, ""), (1, " a"), (19, " a"), (1, " a a")])
        {
            Host.Run(seconds);
            Assert.Equal("a b i" + requests, Requests);
        }
    }

    [Fact]
    public void A_unit_that_turns_ready_while_queued_does_not_starve_the_rest()
    {
        Start();

        // Here b reports ready while a is still loading. When its turn comes it needs no request,
        // and the loader must go on to i.
        Answer("b", true);
        Answer("a", true);

        Assert.Equal("a i", Requests);
    }

    [Fact]
    public void A_reward_after_the_close_is_a_failure()
    {
        Start();
        Answer("a", true);
        channel.ShowRewardedVideo(results.Add);

        Unit("a").OnClose();
        Unit("a").OnReward();
        Unit("a").OnClose();

        // The first close settles the show, so the late reward and the second close add no further
        // result.
        Assert.Equal([false], results);
    }

    [Fact]
    public void A_show_that_never_reports_is_given_up_after_ten_seconds()
    {
        Start();
        Array.ForEach(["a", "b", "i"], id => Answer(id, true));
        channel.ShowRewardedVideo(null);

        Host.Run(9.5f);
        Assert.True(channel.IsRewardedVideoShowing());
        Host.Run(1);

        Assert.False(channel.IsRewardedVideoShowing());
        // Giving up the show also frees unit a, which is then requested again.
        Assert.Equal("a b i a", Requests);
    }

    [Fact]
    public void Only_a_keyed_show_loads_first_and_it_shows_once_for_each_load()
    {
        Start();
        // Nothing is ready yet, so the request without a key and the one with an unknown key are
        // dropped without a result.
        channel.ShowRewardedVideo(results.Add);
        channel.ShowRewardedVideo("unknown", results.Add);
        Assert.Equal("a", Requests);

        // This request stays pending and shows both a and b as they load. Unit b is rewarded and
        // gives true; a is closed without a reward and gives false.
        channel.ShowRewardedVideo("videos", results.Add);
        Answer("a", true);
        Answer("b", true);
        Unit("b").OnReward();
        Unit("b").OnClose();
        Unit("a").OnClose();

        Assert.Equal([true, false], results);
    }

    [Fact]
    public void Bad_settings_leave_the_channel_uninitialised()
    {
        var repeatedKey = new ADSetting { Banners = [new() { Key = "k" }, new() { Key = "k" }] };
        channel.OnInited += results.Add;

        // An argument of the wrong type is reported as false through OnInited, while a repeated
        // key throws and reports nothing.
        channel.Init("no settings");
        Assert.Throws<ArgumentException>(() => channel.Init(repeatedKey));

        Assert.False(channel.IsInit);
        Assert.Equal([false], results);
    }

    [Fact]
    public void Without_its_asset_the_channel_logs_an_error_and_does_nothing()
    {
        ADManager.Init();
        ADManager.Instance.ShowBanner();
        ADManager.Instance.Load();
        Host.Run(1);

        Assert.False(ADManager.Instance.IsRewardedVideoReady() || ADManager.Instance.IsRewardedVideoShowing());
        // Single also shows that the calls after Init log no errors of their own.
        Assert.Equal("ADSetting not found!!!", Host.TakeErrors().Single().Text);
    }

    void Start()
    {
        channel.Init(new ADSetting
        {
            Interstitials = [new() { Key = "breaks", IDs = ["i"] }],
            RewardedVideos = [new() { Key = "videos", IDs = ["a", "b"] }],
        });
        // Lets the loader send its first request, for unit a.
        Host.Step();
    }

    ADSource Unit(string id) => channel.GetSource(id)!;

    void Answer(string id, bool loaded)
    {
        Unit(id).OnLoad(loaded);
        Host.Step();
    }

    /// <summary>
    /// Passes the arguments of Init straight on, so that a test can hand over its settings without
    /// an asset.
    /// </summary>
    sealed class ManualChannel : ADChannelAutoLoadAble<
        ADEditorLocationBanner, ADLocationBase<ADInterstitialSource>, ADLocationBase<ADRewardSource>>
    {
        public override void Init(params object?[] args) => OnInit(args);
    }
}
