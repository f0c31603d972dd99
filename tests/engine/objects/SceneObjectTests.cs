/*
 * Covers the life of scene objects and their transforms: activation, destruction, parenting,
 * searching, copying, messages, rectangle layout and scene loading. Most tests spawn a small tree
 * from XML, act on it once and compare the result with figures that follow from the markup. Probe
 * is the common instrument, recording its hooks in the static list Calls and received messages in
 * Received.
 */
namespace Brakmor.Tests;

public class SceneObjectTests : EngineTest
{
    [Fact]
    public void Hooks_on_an_inactive_object_wait_for_its_first_activation()
    {
        var parent = new SceneObject { Active = false };
        new SceneObject("Child", parent.Transform).Add<Probe>().Speed = 7;
        // The child was added under an inactive parent, so no hook has run yet. The creation hook
        // comes with the first activation and therefore already sees the speed set after Add;
        // later activations do not repeat it.
        Assert.Empty(Probe.Calls);

        parent.Active = true;
        parent.Active = false;
        parent.Active = true;

        Assert.Equal(["created 7", "enabled", "disabled", "enabled"], Probe.Calls);
    }

    [Fact]
    public void A_destroyed_object_is_absent_from_the_end_of_the_frame_and_stays_a_key()
    {
        var parent = new SceneObject();
        Probe probe = new SceneObject("Child", parent.Transform).Add<Probe>();
        var byProbe = new Dictionary<Probe, int> { [probe] = 1 };

        // Destroy only marks the object, which still exists until the frame ends.
        parent.Destroy();
        Assert.True(probe.Exists());
        Host.Step();

        // Asking through a type parameter, and once through plain object, makes sure that the
        // answer does not depend on the static type of the reference.
        Assert.False(Generic(probe) || Generic<object>(parent) || Generic(probe.Transform));
        Assert.Equal(["disabled", "destroyed"], Probe.Calls[^2..]);
        // The lookup works only if destruction leaves the component's equality and hash code as
        // they were.
        Assert.Equal(1, byProbe[probe]);
        Assert.DoesNotContain(parent, Scenes.Roots);

        static bool Generic<T>(T value) => value.Exists();
    }

    [Fact]
    public void Reparenting_keeps_either_the_world_or_the_local_placement()
    {
        Transform parent = Spawn("""<Object position="1 0 0" rotation="0 90 0" scale="2" />""").Transform;
        Transform local = Spawn("""<Object position="0 0 1" />""").Transform;
        Transform world = Spawn("""<Object position="0 0 1" />""").Transform;

        local.SetParent(parent, keepWorld: false);
        world.SetParent(parent);

        // The local offset (0, 0, 1) is doubled by the parent's scale, turned by its yaw to (2, 0,
        // 0) and added to its position (1, 0, 0).
        Near.Equal(new Vector3(3, 0, 0), local.Position);
        Near.Equal(Vector3.Right, local.Forward);
        Near.Equal(new Vector3(0, 0, 1), world.Position);
        Near.Equal(Vector3.Forward, world.Forward);
        Near.Equal(Vector3.One, world.WorldScale);
        // The parent would become a child of its own child, and such a cycle is refused.
        Assert.Throws<ArgumentException>(() => parent.SetParent(local));
    }

    [Fact]
    public void Searches_skip_inactive_descendants_unless_asked()
    {
        SceneObject root = Spawn("""
            <Object>
              <Object name="Hidden" active="false"><Probe speed="1" /></Object>
              <Object name="Shown"><Probe speed="2" /><Probe speed="3" /><Object name="Leaf" /></Object>
            </Object>
            """);

        Assert.Equal([2, 3], root.FindAllBelow<Probe>().Select(probe => probe.Speed));
        // With inactive objects included, the hidden probe comes first because the search follows
        // document order.
        Assert.Equal(1, root.FindBelow<Probe>(includeInactive: true)!.Speed);
        // Leaf has no probe of its own, so the search climbs to Shown and takes the first of its
        // two.
        Assert.Equal(2, root.Transform.Child("Shown/Leaf")!.FindAbove<Probe>()!.Speed);
    }

    [Fact]
    public void A_copy_has_its_own_values_and_refers_to_its_own_parts()
    {
        SceneObject original = Spawn("""
            <Object>
              <Probe target="#Part" numbers="1 2" curve="0:0 1:10">
                <Fired><Call target="#Part" method="Receive" /></Fired>
              </Probe>
              <Object name="Part"><Probe /></Object>
            </Object>
            """);
        Probe first = original.Find<Probe>()!;
        // Neither this value nor the listener added next may reach the copy, whereas the call
        // written in the XML must.
        first.Received = 9;
        first.Fired.Add(_ => Assert.Fail("A listener added in code was copied."));

        Probe second = original.Copy().Find<Probe>()!;
        // Emptying the original's lists after copying would also empty the copy's if the two
        // shared them.
        first.Numbers.Clear();
        first.Curve.Keys.Clear();
        second.Fired.Invoke(4);

        Assert.Same(second.Transform[0], second.Target);
        Assert.Equal([1, 2], second.Numbers);
        Assert.Equal(2.5f, second.Curve.Evaluate(0.25f), 3);
        // The copied call goes to the copy's own Part, which receives 4, while the original's Part
        // stays at 0.
        Assert.Equal((0, 4, 0),
            (second.Received, second.Target!.Find<Probe>()!.Received, first.Target!.Find<Probe>()!.Received));
    }

    [Fact]
    public void A_message_reaches_every_component_even_of_an_inactive_object()
    {
        SceneObject target = Spawn("""<Object active="false"><Probe /><Probe /></Object>""");

        target.Send("Receive", 5);
        // A method name that no component has is passed over without an exception.
        target.Send("NobodyHasThis");

        Assert.All(target.FindAll<Probe>(), probe => Assert.Equal(5, probe.Received));
    }

    [Fact]
    public void A_rectangle_follows_its_parent_by_its_anchors()
    {
        var panel = (RectTransform)Spawn("""
            <Rect size="200 100">
              <Rect anchor="fill" margin="10 0 30 0" />
              <Rect anchor="top-right" pivot="top-right" position="-5 -5" size="20" />
            </Rect>
            """).Transform;
        (var stretched, var pinned) = ((RectTransform)panel[0], (RectTransform)panel[1]);

        // The resize comes after the spawn, so the children have to follow their anchors anew. The
        // panel now reaches from (-200, -150) to (200, 150).
        panel.Size = new Vector2(400, 300);

        // The margins take 10 from the left and 30 from the right: -200 + 10 = -190 and 200 - 30 =
        // 170.
        Near.Equal(new Vector3(-190, -150, 0), stretched.WorldCorner(0));
        Near.Equal(new Vector3(170, 150, 0), stretched.WorldCorner(2));
        // The pinned top-right corner lies 5 inside the panel's, at (195, 145), and its size of 20
        // puts the opposite corner at (175, 125).
        Near.Equal(new Vector3(175, 125, 0), pinned.WorldCorner(0));
        pinned.Position = Vector3.Zero;
        // The offset is measured from the anchor at (200, 150), so standing at the world origin
        // means (-200, -150).
        Near.Equal(new Vector2(-200, -150), pinned.Offset);
    }

    [Fact]
    public void A_scene_load_replaces_all_but_persistent_objects_and_a_missing_scene_fails()
    {
        AddContent("First.xml", """<Scene><Object name="Kept" persistent="true" /><Object name="Gone" /></Scene>""");
        // The probe refers to an object that is declared after it, so references can be resolved
        // only once the whole scene has been read.
        AddContent("Second.xml",
            """<Scene><Object name="New"><Probe target="#Later" /></Object><Object name="Later" /></Scene>""");
        Scenes.Load("First");

        // The failing load is started first, to show that its error stays in its own operation and
        // does not hold up the next one.
        Operation missing = Scenes.LoadAsync("Nowhere");
        Operation load = Scenes.LoadAsync("Second");
        Host.RunUntil(() => load.IsDone);

        Assert.IsType<FileNotFoundException>(missing.Failure);
        Assert.Equal(["Kept", "New", "Later"], Scenes.Roots.Select(root => root.Name));
        Assert.Same(Scenes.Roots[2].Transform, Scenes.Find<Probe>()!.Target);
    }
}
