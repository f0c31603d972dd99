/*
 * Turns the XML of an effect script into live elements. CreatInstance hands the stored root to
 * Parse, which creates the class that the node names, fills its marked fields through ParseFields
 * and recurses into the child nodes. The XML is only read, so each call yields a fresh tree.
 */
using System.Reflection;
using System.Xml;

namespace Brakmor;

/// <summary>A loaded effect script, from which any number of element trees can be built.</summary>
public class ElementDef(string id, XmlNode xmlNode)
{
    const string IsRequired = " 字段是必须的!!";

    public string id = id;
    public XmlNode xmlNode = xmlNode;

    /// <summary>The class that the root names, if there is one.</summary>
    public Type? type = AbilityServer.GetType(xmlNode.Name);

    public Element? CreatInstance(Actor? owner) => Parse(xmlNode, owner);

    /// <summary>Null for a node that names no element class.</summary>
    public static Element? Parse(XmlNode node, Actor? owner)
    {
        if (AbilityServer.GetType(node.Name) is not { IsAbstract: false } named || !named.IsSubclassOf(typeof(Element)))
            return null;

        var element = (Element)Activator.CreateInstance(named)!;
        ParseFields(element, node);
        if (element is TreeElement tree)
            tree.childs = [.. node.ChildNodes.Cast<XmlNode>().Select(child => Parse(child, owner)).OfType<Element>()];
        // Comes after the children are in place, because GameEffect.Init collects its IUpdate
        // children from that list.
        element.Init(owner);
        return element;
    }

    public static void ParseFields(object obj, XmlNode node)
    {
        foreach ((FieldInfo field, Arg arg) in Element.FieldsWith<Arg>(obj.GetType()))
        {
            string name = arg.Name ?? field.Name;
            string? text = (node.Attributes?[name] ?? node.Attributes?[field.Name])?.Value;
            if (text is null && arg.Require)
                Log.Error(name + IsRequired);

            // A Parameter is built even without text and then has type none; other fields keep
            // their initial value when the text is empty or cannot be parsed.
            if (field.FieldType.IsSubclassOf(typeof(Parameter)))
                field.SetValue(obj, Activator.CreateInstance(field.FieldType, [text]));
            else if (!string.IsNullOrEmpty(text) && ParserEx.Parser(text, field.FieldType) is { } value)
                field.SetValue(obj, value);
        }
    }
}
