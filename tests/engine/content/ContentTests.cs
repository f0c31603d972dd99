/*
 * Checks how XML content becomes templates, objects and assets, and how mistakes in it are
 * reported. The tests put small files into the store with AddContent, then either load them
 * through ResourceStore, which gives a template without running its hooks, or build live objects
 * with Spawn. Probe serves as the component under test: its fields show what was read, and its
 * call list shows when hooks ran.
 */
using System.Globalization;

namespace Brakmor.Tests;

public class ContentTests : EngineTest
{
    [Theory]
    [InlineData("<Nonsense />", "unknown component")]
    [InlineData("<Probe sped='1' />", "no field \"sped\"")]
    [InlineData("<Probe received='1' />", "no field")]
    [InlineData("<Probe speed='1,5' />", "not a number")]
    [InlineData("<Probe speed='$fast' />", "not defined")]
    [InlineData("<Probe day='Someday' />", "not one of")]
    [InlineData("<Probe target='#Nobody' />", "no object")]
    [InlineData("<Probe template='No/Where' />", "no SceneObject")]
    [InlineData("<Probe><Fired><Call target='#' method='Nope' /></Fired></Probe>", "method \"Nope\"")]
    [InlineData("<Probe><Fired><Call target='#' method='Receive' argument='x' /></Fired></Probe>", "Int32")]
    [InlineData("<Object layer='Nope' />", "no layer")]
    [InlineData("<Object include='Bad' />", "includes itself")]
    [InlineData("<Object></Probe>", "does not match")]
    [InlineData("<Probe day='9' />", "not one of")]
    [InlineData("<Probe day='Monday Tuesday' />", "not one of")]
    [InlineData("<Probe speed='1e99' />", "not a number")]
    [InlineData("<Probe><Speed /></Probe>", "not a number")]
    [InlineData("<Probe><Numbers count='2' /></Probe>", "no field \"count\"")]
    [InlineData("<Probe /> speed='2'", "stray text")]
    [InlineData("oops <Probe />", "stray text")]
    [InlineData("<Probe>2</Probe>", "stray text")]
    [InlineData("<Camera near='0' />", "near plane")]
    [InlineData("<ParticleSystem duration='0' />", "Duration must be at least")]
    [InlineData("<Image><Sprite size='8 0' /></Image>", "Size must be above 0")]
    [InlineData("<MeshRenderer><Mesh><Sphere sides='0' /></Mesh></MeshRenderer>", "Sides must be at least")]
    [InlineData("<MeshRenderer><Mesh><Box size='1 0 1' /></Mesh></MeshRenderer>", "Size must be above 0")]
    [InlineData("<MeshRenderer><Mesh><Box><Corner /></Box></Mesh></MeshRenderer>", "not a number")]
    [InlineData("<MeshRenderer><Mesh><Floor colors='' /></Mesh></MeshRenderer>", "Colors needs at least")]
    [InlineData("<MeshRenderer><Mesh><Prism /></Mesh></MeshRenderer>", "three points")]
    public void A_mistake_is_reported_with_file_and_line(string element, string problem)
    {
        AddContent("Bad.xml", $"<Object>\n{element}\n</Object>");
        ContentException? heard = null;
        // The error has to reach listeners and the caller as the same exception object, so a
        // handler can be matched with what was thrown.
        ResourceStore.Broken += error => heard = error;

        var thrown = Assert.Throws<ContentException>(() => ResourceStore.Load<SceneObject>("Bad"));

        Assert.StartsWith("Bad.xml(2): ", thrown.Message);
        Assert.Contains(problem, thrown.Message);
        Assert.Same(thrown, heard);
    }

    [Theory]
    [InlineData("<Scene>\n<Probe />\n</Scene>")]
    [InlineData("<Mesh>\n<Patch points='0 0; 1 1' />\n</Mesh>")]
    public void A_mistake_in_a_scene_or_an_asset_is_reported_at_its_own_line(string xml)
    {
        AddContent("Bad.xml", xml);

        var thrown = Assert.Throws<ContentException>(() => ResourceStore.Load<Asset>("Bad"));

        Assert.StartsWith("Bad.xml(2): ", thrown.Message);
    }

    [Fact]
    public void An_included_file_is_overridden_in_place_and_keeps_its_own_references()
    {
        // The target "#Tip" is written inside the included file, so each inclusion has to resolve
        // it to its own Tip and not to the one in its sibling.
        AddContent(
            "Part.xml", """<Object><Probe speed="2" day="Friday" target="#Tip" /><Object name="Tip" /></Object>""");

        // Part A is taken unchanged. Part B gives a new speed but no day, so Friday must survive,
        // and its Tip matches the included one by name and is moved rather than added.
        SceneObject root = Spawn("""
            <Object>
              <Object include="Part" name="A" />
              <Object include="Part" name="B">
                <Probe speed="5" />
                <Object name="Tip" position="0 1 0" />
                <Object name="Extra" />
              </Object>
            </Object>
            """);

        Probe second = Assert.Single(root.Transform.Child("B")!.SceneObject.FindAll<Probe>());
        Assert.Equal((5, DayOfWeek.Friday), (second.Speed, second.Day));
        Assert.Same(root.Transform.Child("B/Tip"), second.Target);
        // Two children, the overridden Tip and the new Extra; a count of three would mean that Tip
        // had been duplicated.
        Assert.Equal((Vector3.Up, 2), (second.Target!.Position, second.Transform.ChildCount));
        // B's creation hook already sees 5, so overrides are merged before the hook runs and not
        // applied to a finished object.
        Assert.Equal(["created 2", "created 5"], Probe.Calls[..2]);
    }

    [Fact]
    public void A_reference_to_a_plain_object_holds_when_a_graphic_makes_it_a_rectangle()
    {
        // The Image needs a rectangle, which Icon does not declare. The reference must end at the
        // transform that is finally in the tree, not at one that was replaced on the way.
        SceneObject root = Spawn("""<Object><Probe target="#Icon" /><Object name="Icon"><Image /></Object></Object>""");

        Assert.Same(root.Transform[0], root.Find<Probe>()!.Target);
    }

    [Fact]
    public void A_path_gives_one_template_and_nothing_of_another_type()
    {
        AddContent("Things/One.xml", "<Object><Probe /></Object>");
        AddContent("Things/Deep/Two.csv", "a,b");

        // Asking for a component gives the one on the cached template, so both calls lead to the
        // same object.
        Assert.Same(ResourceStore.Load<SceneObject>("Things/One"), ResourceStore.Load<Probe>("Things/One")!.SceneObject);
        Assert.Null(ResourceStore.Load<Material>("Things/One"));
        Assert.Null(ResourceStore.Load<SceneObject>("Things/None"));
        // Subfolders are searched too, and the XML file counts as text. Deep/Two comes before One,
        // in the order of the paths.
        Assert.Equal(["Two", "One"], ResourceStore.LoadAll<TextAsset>("Things").Select(text => text.Name));
        // The loads above must not have created, enabled or started the template's probe.
        Assert.Empty(Probe.Calls);
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void The_machines_locale_does_not_change_what_is_read(string culture)
    {
        (CultureInfo before, CultureInfo.CurrentCulture) = (CultureInfo.CurrentCulture, new CultureInfo(culture));
        try
        {
            Probe probe = Spawn("""<Object><Probe speed="1.5" day="FRIDAY" /></Object>""").Find<Probe>()!;

            Assert.Equal((1.5f, DayOfWeek.Friday), (probe.Speed, probe.Day));
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread do not
            // inherit the culture.
            CultureInfo.CurrentCulture = before;
        }
    }
}
