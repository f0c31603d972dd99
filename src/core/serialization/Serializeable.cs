namespace Zel.Serialize;

/// <summary>Gives a field a stored name and says whether it is retired. The game's models have their own mark.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class Serializeable(string name, bool deprecated = false) : Attribute
{
    public string name = name;
    public bool deprecated = deprecated;
}
