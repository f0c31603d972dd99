namespace SkillSys;

/// <summary>The graph of a skill. It always has a node to enter by.</summary>
public class BaseGraph : NodeGraph
{
    const string EnterName = "Enter";

    public EnterNode? enter;

    /// <summary>The nodes of exactly that class.</summary>
    public IEnumerable<GraphNode> GetNodes(Type type) => Nodes.Where(node => node.GetType() == type);

    /// <summary>The nodes of that class or a derived one.</summary>
    public IEnumerable<T> GetNodes<T>() => Nodes.OfType<T>();

    protected override void WhenLoaded()
    {
        enter ??= GetNodes<EnterNode>().FirstOrDefault(node => node.Name == EnterName) ?? Add<EnterNode>(EnterName);
        if (!Nodes.Contains(enter))
            Nodes.Add(enter);
        base.WhenLoaded();
    }
}
