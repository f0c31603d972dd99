/*
 * Checks the life of the banner from the first request to its closing, with the local network told
 * when to fail.
 */
using Vantor.AD;

namespace Brakmor.Tests;

public class BannerTests : AdTest
{
    /// <summary>
    /// Includes inactive ones, so a hidden duplicate would be counted too.
    /// </summary>
    static List<BannerPlaceholder> Banners => Scenes.FindAll<BannerPlaceholder>(includeInactive: true);

    [Fact]
    public void However_often_it_is_shown_there_is_one_and_it_outlasts_the_scene()
    {
        AddContent("Empty.xml", "<Scene />");
        Ads.ShowBanner();
        LoadAds();
        Ads.ShowBanner();
        Ads.ShowBanner();
        LoadAds();
        Scenes.Load("Empty");
        Host.Step();

        Near.Equal(new Vector2(720, 90), Assert.Single(Banners).Strip.Size);

        Ads.CloseBanner();
        Host.Step();
        Assert.Empty(Banners);
    }

    [Fact]
    public void A_failed_load_is_retried_every_five_seconds()
    {
        Network.FailsLoads = true;
        Ads.ShowBanner();
        Host.Run(7);
        Network.FailsLoads = false;

        // The network works again from second 7, yet the banner is missing at 10 and there by 12,
        // because it waits for the next retry.
        Host.Run(3);
        Assert.Empty(Banners);
        Host.Run(2);
        Assert.Single(Banners);
    }

    /// <summary>
    /// The first case closes while failed loads are being retried, the second before the first load
    /// is done. The 12 seconds afterwards leave room for two retries.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0.1f)]
    public void A_closed_banner_does_not_come_back(bool loadFails, float closedAfter)
    {
        Network.FailsLoads = loadFails;
        Ads.ShowBanner();
        Host.Run(closedAfter);

        Network.FailsLoads = false;
        Ads.CloseBanner();
        Host.Run(12);

        Assert.Empty(Banners);
    }
}
