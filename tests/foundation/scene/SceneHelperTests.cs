/*
 * Checks the extension helpers for scene objects: paths and searches, placement, rectangles,
 * layers, bounds, required components, particle times and animators. Most tests spawn a small tree
 * from markup and address its nodes by child index, so the order of elements in the markup
 * matters. Each test builds its own objects and shares nothing through fields.
 */
using Vantor.Extension;
using Vantor.Util;

namespace Brakmor.Tests.Foundation;

public class SceneHelperTests : EngineTest
{
    [Fact]
    public void A_chain_of_children_knows_its_path_depth_and_root()
    {
        var top = new SceneObject("Top");
        // Every slash starts a new level, even an empty one, so a, an unnamed object and b are
        // created and the leaf lies 3 below Top. The last entry of the result is the deepest.
        SceneObject leaf = top.CreateChild("a//b")[^1];
        Assert.Equal(("/Top/a//b", 3, top), (leaf.Path(), leaf.Depth(), leaf.Root()));
    }

    [Fact]
    public void Searches_by_name_skip_hidden_objects_but_searches_for_components_do_not()
    {
        SceneObject tank = Spawn("""
            <Object name="Tank">
              <Object name="Gun" active="false"><Camera /><Object name="Tip" /></Object>
              <Object name="Body"><Object name="Gun"><Sunlight /></Object></Object>
              <Object name="Gun"><Camera /></Object>
            </Object>
            """);
        Transform root = tank.Transform;

        // The first Gun is inactive and gets skipped. The search goes down into Body before it
        // reaches the third child, so the nested Gun wins over the shallower one.
        Assert.Equal("/Tank/Body/Gun", root.FindInAllChild("Gun")!.Path());
        // The search begins with the root itself, and "an" is contained in Tank.
        Assert.Same(root, root.FindInAllChildFuzzy("an"));
        // Tip is not switched off itself, but its parent is, and that hides it too.
        Assert.Null(root.FindInAllChild("Tip"));
        Assert.Equal([root[0], root[2]], root.GetChilds<Camera>().Select(camera => camera.Transform));
        Assert.Same(root[0].GetOrAddComponent<Camera>(), tank.SearchComponent<Camera>("Gun"));
        Assert.Same(root[0], root[0][0].FindComponentInParents<Camera>()!.Transform);
    }

    [Fact]
    public void Placement_helpers_tell_world_space_from_local_space()
    {
        Transform child = Spawn("""<Object position="10 0 0" scale="2 4 1"><Object position="1 1 1" /></Object>""")
            .Transform[0];
        // The parent sits at x 10 with scale 2, so the local x becomes (14 - 10) / 2 = 2. The
        // local y of 3 likewise means 3 * 4 = 12 in the world.
        child.SetPositionX(14);
        child.SetLocalPositionY(3);
        Assert.Equal(new Vector3(0.5f, 0.25f, 1), child.CounteractLocalScale());

        Transform copy = new SceneObject().Transform;
        copy.CopyTrans(child, isWordSpace: true);
        Near.Equal(new Vector3(14, 12, 1), copy.Position);
        // The copy has no parent, so the local values 2, 3, 1 show up unchanged as its world
        // position.
        copy.CopyTrans(child, isWordSpace: false);
        Near.Equal(new Vector3(2, 3, 1), copy.Position);

        // Reset puts the child at the world origin, whereas SetParentAndResetLocal clears the
        // local position, which lands the copy on the parent at x 10.
        child.Reset();
        copy.SetParentAndResetLocal(child.Parent);
        Near.Equal(Vector3.Zero, child.Position);
        Near.Equal(new Vector3(10, 0, 0), copy.Position);
    }

    [Fact]
    public void Rectangles_grow_shrink_and_name_their_corners()
    {
        Assert.Equal(new Rect(-2, -2, 14, 14), new Rect(0, 0, 10, 10).Expand(2));
        // The first two numbers move the corner, the last two are taken off the size: 10 - 3 = 7
        // and 10 - 4 = 6.
        Assert.Equal(new Rect(1, 2, 7, 6), new Rect(0, 0, 10, 10).Reduce(new Rect(1, 2, 3, 4)));

        RectTransform rect = SceneObject.CreateRect("Panel").AsRect();
        rect.SetSize(4f, 2f);
        rect.SetPositionX(10);
        // The rectangle is centred on x 10 with half sizes 2 and 1. Corners run from left bottom
        // over left top and right top to right bottom.
        Assert.Equal([new(8, -1, 0), new(8, 1, 0), new(12, 1, 0), new Vector3(12, -1, 0)], rect.GetCorners());
        Assert.Equal(new Vector3(2, -1, 0), rect.GetRightBottonCorner(isWorldSpace: false));
    }

    [Fact]
    public void Layer_masks_work_up_to_the_last_layer()
    {
        SceneObject root = Spawn("""<Object><Object active="false" /></Object>""");
        // Of the two layers in the mask the objects get 31, and inactive children are included.
        // Layer 31 uses the sign bit of the mask, so its int value is negative.
        root.SetLayerRecursion(LayerUtil.Create(3, 31));
        SceneObject child = root.Transform[0].SceneObject;

        Assert.Equal(31, child.Layer);
        Assert.True(child.ContainLayer(LayerMask.All) && child.ContainOneOfLayers(1, 1 << 31));
        // An object has a single layer, so it can never satisfy two separate masks at once.
        Assert.False(child.ContainLayers(1, 1 << 31));
        // Layer 9 has no name and is left out; names follow layer order, not argument order.
        Assert.Equal("Default, UI", LayerUtil.Create(9).AddToMask("UI", "Default").MaskToString());
        Assert.Equal(["UI"], LayerMask.All.RemoveFromMask("Default").MaskToNames());
        Assert.Equal(-1, new LayerMask(0).GetLayerIndex());
        Assert.Equal("获取layermask的序号时出错", Assert.Single(Host.TakeErrors()).Text);
    }

    [Fact]
    public void Bounds_take_in_the_children_in_world_space_or_in_each_meshs_own()
    {
        SceneObject root = Spawn("""
            <Object position="10 0 0">
              <MeshRenderer mesh="Cube" /><Object position="0 4 0"><MeshRenderer mesh="Cube" /></Object>
            </Object>
            """);

        Near.Equal(Vector3.One, root.GetBounds(includeChildren: false).Size);
        // The cubes span y from -0.5 to 4.5, which makes 5.
        Near.Equal(new Vector3(1, 5, 1), root.GetBounds().Size);
        // The width matches a span from the mesh's own left face at -0.5 to the object's position
        // at 10. The child's offset of 4 does not count, as mesh bounds are taken around their own
        // centre.
        Near.Equal(new Vector3(10.5f, 1, 1), MeshFilterExtension.GetBounds(root.Find<MeshRenderer>()!).Size);
    }

    [Fact]
    public void Required_components_are_looked_for_in_their_listed_order()
    {
        SceneObject target = Spawn("<Object><Sunlight /><Camera /></Object>");
        // The order in the attribute decides: Label is missing, so Camera comes next, although
        // Sunlight was added to the object first.
        Assert.IsType<Camera>(RequireOneOfComponents.Find(typeof(Needy), target));
        Assert.True(RequireComponents.Check(typeof(Needy), target));

        Assert.True(target.DestroyComponent<Camera>());
        Assert.IsType<Sunlight>(RequireOneOfComponents.Find(typeof(Needy), target));
        Assert.False(RequireComponents.Check(typeof(Needy), target));
    }

    [Theory]
    [InlineData("""rate="10" duration="2" """, 3.5f)]
    [InlineData("""rate="10" duration="5" """, 5.5f)]
    [InlineData("""rate="0:0 1:10" duration="5" """, 3.5f)]
    [InlineData("""loops="true" """, -1)]
    [InlineData("""loops="true" emits="false" """, 0)]
    public void An_effect_lasts_until_its_last_particle_can_have_died(string settings, float seconds)
    {
        SceneObject effect = Spawn($"""
            <Object><Object><ParticleSystem delay="0.5" lifetime="1..3" {settings}/></Object></Object>
            """);
        // The finite results are the delay plus the longer of duration and greatest lifetime: 0.5
        // + 3 or 0.5 + 5. With the rate curve that starts at 0, the duration is not counted.
        Assert.Equal(seconds, effect.GetParticleTime(includeChildren: true));
        // -1 is returned for an object without a particle system of its own as well as for an
        // endless effect.
        Assert.Equal((-1f, 0f), (effect.GetParticleTime(includeChildren: false), effect.GetTraiRendererTime()));
    }

    [Fact]
    public void An_animators_events_and_speed_can_be_changed_and_its_heaviest_clip_is_found()
    {
        var animator = new SceneObject().Add<Animator>();
        animator.Clips = [new AnimationClip { Name = "Idle", Length = 2 }, new AnimationClip { Name = "Run", Length = 2 }];
        Assert.Null(animator.GetPlayingClip());

        animator.AddEvent("Idle", "Step", 0.5f);
        animator.AddEvent("Idle", "Step", 1.5f);
        // Removes one event per call, the earliest added, so the one at 1.5 remains.
        animator.RemoveEvent("Idle", "Step");
        Assert.Equal(1.5f, Assert.Single(animator.Clips[0].Events).Time);

        animator.Play();
        animator.SetSpeed(2);
        animator.SetTime(1);
        // At double speed the clip moves from 1 to 1 + 0.25 * 2 = 1.5.
        Host.Step(0.25f);
        Assert.Equal(1.5f, animator.States[0].Time);

        animator.States[1].Enabled = true;
        Assert.Equal("Idle", animator.GetPlayingClip()!.Name);
        animator.States[0].Weight = 0.5f;
        Assert.Equal("Run", animator.GetPlayingClip()!.Name);
    }

    [RequireComponents(typeof(Camera), typeof(Sunlight))]
    [RequireOneOfComponents(typeof(Label), typeof(Camera), typeof(Sunlight))]
    sealed class Needy;
}
