/*
 * Checks both ways of finding scene objects by identity: the component's dictionary, which follows
 * the object's active state, and the manager, which also lets callers wait for an identity not yet
 * registered.
 */
using Zel.Engine;

namespace Brakmor.Tests.Core;

public class IdentityTests : EngineTest
{
    [Fact]
    public void An_object_is_found_by_its_identity_only_while_enabled()
    {
        SceneObject root = Spawn("""<Object><IdentityComponent identity="models" /></Object>""");
        Assert.Same(root, IdentityComponent.objects["models"]);
        root.Active = false;
        Assert.Empty(IdentityComponent.objects);
    }

    [Fact]
    public async Task Waiters_get_the_first_object_and_later_askers_the_latest()
    {
        IdentityManager registry = IdentityManager.Instance;
        var ball = new Identity { type = "Ball", value = "7", localID = "a" };
        (SceneObject first, SceneObject second) = (new(), new());

        // The key is type, value and local ID joined: "Ball" + "7" + "a". The task stays open
        // until the first registration completes it, and the second one does not change its
        // result.
        Task<SceneObject> early = registry.Get("Ball7a");
        Assert.False(early.IsCompleted);
        registry.ReigsterIdentity(ball, first);
        registry.ReigsterIdentity(ball, second);

        Assert.Same(first, await early);
        Assert.Same(second, await registry.Get(ball));
        // With isGlobalID set, localID alone is the key and the type "Other" is ignored.
        Assert.Same(second, registry.GetObj(new Identity { isGlobalID = true, type = "Other", localID = "Ball7a" }));
        registry.DereigsterIdentity(ball);
        Assert.Null(registry.GetObj(ball));
    }
}
