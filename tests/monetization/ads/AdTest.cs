using Vantor.AD;

namespace Brakmor.Tests;

/// <summary>A test of the whole chain, from the facade to the local network, on the game's own content.</summary>
public abstract class AdTest : EngineTest
{
    readonly ScriptedServices analytics;

    protected AdTest() : base(Repository.Content)
    {
        analytics = ScriptedServices.Running();
        Ads = Spawn("<Object persistent='true'><ADInterface /></Object>").Find<ADInterface>()!;
    }

    protected static LocalAdNetwork Network => (LocalAdNetwork)AdNetwork.Current;

    protected ADInterface Ads { get; }

    /// <summary>The analytics events so far, as "name type state".</summary>
    protected IEnumerable<string> Events =>
        analytics.Firebase.Select(sent => $"{sent.Name} {sent.Args["Type"]} {sent.Args["State"]}");

    protected IEnumerable<string> Sent(string argument) => analytics.Firebase.Select(sent => sent.Args[argument]);

    protected void LoadAds() => Host.Run(2);

    /// <summary>Clicks a button of the open placeholder, and lets the news travel.</summary>
    protected void Press(string button)
    {
        Host.Click(Network.OnScreen!.FindAllBelow<Button>().Single(found => found.SceneObject.Name == button));
        Host.Run(0.1f);
    }
}
