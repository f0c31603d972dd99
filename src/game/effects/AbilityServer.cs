using System.Collections;
using System.Xml;

namespace Brakmor;

/// <summary>Loads effect scripts and finds the classes they name.</summary>
public static class AbilityServer
{
    const string Folder = "Xml/";

    static readonly XmlReaderSettings Safe = new() { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = true };

    /// <summary>
    /// The scripts in a folder below "Xml"; a malformed one is logged and left out. A script's root is its very first
    /// node, so nothing may come before its element, not even a comment.
    /// </summary>
    public static List<ElementDef> LoadAll(string path) =>
        [.. ResourceStore.LoadAll<TextAsset>(Folder + path).Select(Read).OfType<ElementDef>()];

    public static Type? GetType(string name) => typeof(AbilityServer).Assembly.GetType($"{nameof(Brakmor)}.{name}");

    public static List<T> GetList<T>(IList list) => [.. list.OfType<T>()];

    /// <summary>Of two scripts with one id, the later holds.</summary>
    internal static Dictionary<string, ElementDef> LoadById(string path)
    {
        Dictionary<string, ElementDef> byId = [];
        foreach (ElementDef definition in LoadAll(path))
            byId[definition.id] = definition;
        return byId;
    }

    static ElementDef? Read(TextAsset asset)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(asset.Text), Safe);
            var document = new XmlDocument();
            document.Load(reader);
            return new ElementDef(asset.Name, document.FirstChild!);
        }
        catch (XmlException error)
        {
            Log.Error($"The effect script \"{asset.Name}\" is malformed: {error.Message}");
            return null;
        }
    }
}
