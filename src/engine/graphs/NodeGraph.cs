namespace Stage;

/// <summary>A link from an output to an input, each written "Node.Port".</summary>
[Authored]
public sealed class NodeLink
{
    public string From = "";
    public string To = "";
}

/// <summary>
/// An asset of named nodes and the links between their ports. In content the nodes are its child elements, followed
/// by a list of <see cref="Links"/>. A bad name or link throws a <see cref="FormatException"/>.
/// </summary>
public abstract class NodeGraph : DataAsset
{
    [ContentItems]
    public List<GraphNode> Nodes = [];

    public List<NodeLink> Links = [];

    /// <summary>A new graph, set up like one loaded from an empty file.</summary>
    public static T Create<T>() where T : NodeGraph, new()
    {
        var graph = new T();
        graph.WhenLoaded();
        return graph;
    }

    public T Add<T>(string name) where T : GraphNode, new()
    {
        var node = new T { Name = name };
        CheckName(node);
        Nodes.Add(node);
        return node;
    }

    /// <summary>Links an output to an input, in place of any link that either of them had.</summary>
    public void Connect(string from, string to)
    {
        NodePort output = NodePort.Find<OutPortAttribute>(Nodes, from);
        NodePort input = NodePort.Find<InPortAttribute>(Nodes, to);
        if (!input.Field.FieldType.IsAssignableTo(output.Field.FieldType))
            throw new FormatException($"the types of \"{from}\" and \"{to}\" do not fit");

        Disconnect(from);
        Disconnect(to);
        Links.Add(new NodeLink { From = from, To = to });
        output.Take(input);
        input.Take(output);
    }

    /// <summary>Removes the link of a port, if it has one, and empties both its ends.</summary>
    public void Disconnect(string port)
    {
        if (Links.Find(candidate => candidate.From == port || candidate.To == port) is not { } link)
            return;
        Links.Remove(link);
        NodePort.Find<OutPortAttribute>(Nodes, link.From).Take(null);
        NodePort.Find<InPortAttribute>(Nodes, link.To).Take(null);
    }

    protected internal override void WhenLoaded()
    {
        Nodes.ForEach(CheckName);
        (List<NodeLink> authored, Links) = (Links, []);
        authored.ForEach(link => Connect(link.From, link.To));
    }

    void CheckName(GraphNode node)
    {
        if (Nodes.Exists(other => other != node && other.Name == node.Name))
            throw new FormatException($"two nodes are named \"{node.Name}\"");
    }
}
