using Brakmor.Play;

namespace Brakmor.Tests;

/// <summary>A test in a loaded level that never starts, so that the only balls and shots are the test's own.</summary>
public abstract class LevelTest : GameTest
{
    protected LevelTest()
    {
        Launch();
        Game.Hud.SceneObject.Active = false;
        Tank.Transform.Position = Vector3.Zero;
    }

    protected static GameScene Scene => GameScene.main!;

    protected static Ball AddBall(Vector3 position, float hp = 100, int level = 1, bool spawned = true)
    {
        Ball ball = Scene.SpawnEntity<Ball>(new BallData { modelName = "Ball01", Hp = hp, Level = level })!;
        ball.SetGround(position);
        if (spawned)
            ball.FinshSpawn();
        else
            ball.DelaySpawn();
        return ball;
    }

    /// <summary>Defines a buff asset by its XML, under the name "Test".</summary>
    protected static void DefineBuff(string xml) =>
        ResourceStore.Library.Mount(new MemorySource("GameSetting/Buffs/Test.xml", xml));

    protected static Tank AddGuard()
    {
        Tank.buff.AddBuff(new GuardBuff { Name = "Guard", overrideType = OverrideType.None });
        return (Tank)Tank.Pets[^1];
    }
}
