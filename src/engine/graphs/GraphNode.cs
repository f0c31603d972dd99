using System.Reflection;

namespace Stage;

/// <summary>Makes a node's public field a port that takes one link coming in.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InPortAttribute : Attribute;

/// <summary>Makes a node's public field a port with one link, to an input of its type or a derived one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OutPortAttribute : Attribute;

/// <summary>A node of a <see cref="NodeGraph"/>. A linked port's field holds the other end's value, if it fits.</summary>
[Authored]
public abstract class GraphNode
{
    /// <summary>Unique in its graph, since links go by name.</summary>
    public string Name = "";

    /// <summary>What it gives to the other end of a link on that port.</summary>
    public virtual object? ValueOn(string port) => null;

    public override string ToString() => Name;
}

/// <summary>One end of a link.</summary>
readonly record struct NodePort(GraphNode Node, FieldInfo Field)
{
    /// <summary>Finds "Node.Port" among the ports that carry a mark.</summary>
    public static NodePort Find<TMark>(List<GraphNode> nodes, string address) where TMark : Attribute
    {
        int dot = address.LastIndexOf('.');
        GraphNode? node = dot < 0 ? null : nodes.Find(candidate => candidate.Name == address[..dot]);
        return node?.GetType().GetField(address[(dot + 1)..]) is { } field && field.IsDefined(typeof(TMark))
            ? new NodePort(node, field)
            : throw new FormatException($"there is no such port as \"{address}\" at that end of a link");
    }

    public void Take(NodePort? otherEnd)
    {
        object? value = otherEnd?.Node.ValueOn(otherEnd.Value.Field.Name);
        Field.SetValue(Node, Field.FieldType.IsInstanceOfType(value) ? value : null);
    }
}
