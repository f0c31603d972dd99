/*
 * Loads an example scene by name in each test, lets the host run it, and then checks its log
 * lines, labels or pool counts through components found in the loaded scene.
 */
using Vantor.Example;
using Vantor.Local;
using Vantor.Pool;

namespace Brakmor.Tests;

public class ExampleSceneTests() : EngineTest(Repository.Content)
{
    [Fact]
    public void The_localization_example_logs_every_language_and_its_buttons_switch()
    {
        Scenes.Load("Examples/Localization");
        Host.Run(0.1f);
        // Lines tagged [Local] are dropped first because they would break the exact sequence; of
        // the rest, the part before " : " is compared.
        Assert.Equal(
            ["Current", "ZH_CN", "ZH_TW", "EN_US", "JA_JP", "ZH_CN", "ZH_TW", "JA_JP"],
            LogLines.Where(line => !line.Contains("[Local]")).Select(line => line.Split(" : ")[0]));
        Assert.DoesNotContain(LogLines, line => line.Contains("Not found!"));
        Assert.Equal(LanguageEnum.JA_JP, Localization.Language);

        foreach (SwitchLanTestBtn button in Scenes.FindAll<SwitchLanTestBtn>())
        {
            Host.Click(button);
            Assert.Equal(button.Language, Localization.Language);
            Assert.DoesNotContain(Scenes.FindAll<Label>(), label => label.Text is "" || label.Text.Contains("not found"));
        }
    }

    [Fact]
    public void The_pool_example_reuses_its_copies_and_stops_with_its_scene()
    {
        Scenes.Load("Examples/Pools");
        Host.Run(60);
        PoolList balls = PoolManager.Ins!["Test"][Scenes.Find<PoolTest>()!.Ball];
        Assert.InRange(balls.AllPrefabsCount, 12, 250);
        Assert.All(balls.Values, ball => Assert.InRange(ball.Transform.Position.Y, 0, 60));

        Scenes.Find<PoolTest>()!.DestroyNow();
        // The count is read after the component is gone, so three more seconds must add nothing to
        // it.
        int spawned = balls.SpawnPrefabsCount;
        Host.Run(3);
        Assert.Equal(spawned, balls.SpawnPrefabsCount);
    }
}
