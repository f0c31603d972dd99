/*
 * Checks the life of a StageSingleton: found or created on first use, kept across scene loads, and
 * dropped on destruction or quitting. The instance is held per singleton type, so Mayor and Clerk
 * do not affect each other.
 */
using Vantor.Common;

namespace Brakmor.Tests.Foundation;

public class SingletonTests : EngineTest
{
    [Fact]
    public void The_first_use_makes_one_hidden_object_that_outlives_the_scene()
    {
        Mayor mayor = Mayor.Ins!;
        SceneObject kept = Spawn("<Object><DontDestroy /></Object>");
        Host.Step();
        AddContent("Next.xml", "<Scene />");
        Scenes.Load("Next");

        Assert.Same(mayor, Mayor.Ins);
        Assert.Equal(("Mayor", 61), (mayor.SceneObject.Name, (int)mayor.SceneObject.HideFlags));
        Assert.True(kept.Exists());
    }

    [Fact]
    public void The_first_in_the_scene_serves_until_any_of_its_type_is_destroyed()
    {
        (Mayor first, Mayor second) = (new SceneObject().Add<Mayor>(), new SceneObject().Add<Mayor>());
        Assert.Same(first, Mayor.Ins);

        second.DestroyNow();
        // Destroying the unused second one is enough to end the service, although first still
        // exists. A newly added Mayor then takes over, not first.
        Assert.Null(Mayor.Ins);
        Assert.NotNull(Clerk.Ins);
        Assert.Same(new SceneObject().Add<Mayor>(), Mayor.Ins);
    }

    [Fact]
    public void Quitting_creates_none_and_the_next_launch_starts_afresh()
    {
        Mayor old = Mayor.Ins!;
        // Starts as true so that the test also fails if the exit handler never runs.
        bool foundClerk = true;
        App.Exiting += () => foundClerk = Clerk.Ins is not null;
        Relaunch();

        Assert.False(foundClerk);
        Assert.True(Mayor.Ins is { } fresh && fresh != old);
    }

    sealed class Mayor : StageSingleton<Mayor>;

    sealed class Clerk : StageSingleton<Clerk>;
}
