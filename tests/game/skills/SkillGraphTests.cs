/*
 * Checks how skill graphs are loaded, copied, linked and run. Most graphs come from XML through
 * Load, while the relinking test builds one in code. CountedAction makes the order of execution
 * visible: it numbers itself one higher than the action linked to its Enter port, so the Place
 * values show who ran after whom.
 */
using SkillSys;

namespace Brakmor.Tests;

public class SkillGraphTests : EngineTest
{
    [Fact]
    public void A_loaded_graph_gets_an_entry_and_runs_its_chain_in_link_order()
    {
        // Second is declared before First, so running in declaration order would give other
        // numbers than running along the links.
        BaseGraph graph = Load("""
            <CountedAction name="Second" /><CountedAction name="First" /><OnOwnerDeath name="Death" />
            <Links><Link from="Enter.Enter" to="First.Enter" /><Link from="First.Exit" to="Second.Enter" /></Links>
            """);
        var copy = (BaseGraph)graph.Copy();

        copy.enter!.Enter!.Execute();

        Assert.Equal([2, 1], copy.GetNodes<CountedAction>().Select(action => action.Place));
        // The copy has nodes of its own, so running it leaves the loaded graph at 0.
        Assert.Equal([0, 0], graph.GetNodes<CountedAction>().Select(action => action.Place));
        // The generic lookup also finds derived types such as OnOwnerDeath, whereas the lookup by
        // Type returns the exact type. No Enter node stands in the XML; loading adds it.
        Assert.Equal(["Death", "Enter"], graph.GetNodes<EnterNode>().Select(node => node.Name));
        Assert.Equal([graph.enter], graph.GetNodes(typeof(EnterNode)));
    }

    [Fact]
    public void A_chain_that_leads_back_into_itself_runs_each_action_once()
    {
        BaseGraph graph = Load("""
            <CountedAction name="A" /><CountedAction name="B" />
            <Links><Link from="A.Exit" to="B.Enter" /><Link from="B.Exit" to="A.Enter" /></Links>
            """);

        graph.GetNodes<CountedAction>().First().Execute();

        // A second run of A would have made it 3, one more than B.
        Assert.Equal([1, 2], graph.GetNodes<CountedAction>().Select(action => action.Place));
        Assert.Contains("\"A\"", Assert.Single(Host.TakeErrors()).Text);
    }

    [Fact]
    public void A_new_link_replaces_the_old_one_at_either_end()
    {
        var graph = NodeGraph.Create<BaseGraph>();
        (ActionNode a, ActionNode b) = (graph.Add<ActionNode>("A"), graph.Add<CreatEffects>("B"));
        ActionNode c = graph.Add<ActionNode>("C");

        graph.Connect("A.Exit", "B.Enter");
        graph.Connect("A.Exit", "C.Enter");
        // A.Exit holds one link, so moving it to C also clears B.Enter.
        Assert.Equal((c, null, a), (a.Exit, b.Enter, c.Enter));

        graph.Connect("Enter.Enter", "C.Enter");
        Assert.Equal((null, c), (a.Exit, graph.enter!.Enter));
        Assert.Single(graph.Links);
    }

    /// <summary>
    /// Each mistake is appended to a graph that already has an action A: a repeated name, a link
    /// that starts at an input, a missing node, and a node linked to an int port.
    /// </summary>
    [Theory]
    [InlineData("""<ActionNode name="A" />""", "two nodes")]
    [InlineData("""<Links><Link from="A.Enter" to="A.Exit" /></Links>""", "A.Enter")]
    [InlineData("""<Links><Link from="A.Exit" to="B.Enter" /></Links>""", "B.Enter")]
    [InlineData("""<Links><Link from="A.Exit" to="A.Place" /></Links>""", "do not fit")]
    public void A_bad_graph_is_a_content_error(string mistake, string message) => Assert.Contains(
        message, Assert.Throws<ContentException>(() => Load("""<CountedAction name="A" />""" + mistake)).Message);

    static BaseGraph Load(string inside)
    {
        AddContent("Skill.xml", $"<BaseGraph>{inside}</BaseGraph>");
        return ResourceStore.Load<BaseGraph>("Skill")!;
    }

    public class CountedAction : ActionNode
    {
        [InPort]
        public int Place;

        /// <summary>
        /// An entry node or an empty port counts as 0, so the first action of a chain gets 1.
        /// </summary>
        public override void Run() => Place = ((Enter as CountedAction)?.Place ?? 0) + 1;
    }
}
