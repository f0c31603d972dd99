using Vantor.Util;

/// <summary>An enumeration value as content names it: by its type's full name and its own.</summary>
[Serializable]
public class EventItem
{
    public string type = "";
    public string value = "";

    [NonSerialized] Type? resolvedType;
    [NonSerialized] Enum? resolvedValue;

    /// <summary>Null while the name resolves to nothing.</summary>
    public Type? Type => resolvedType ??= TypeLookup.ByName(type);

    /// <summary>Fails for an unknown type or value.</summary>
    public Enum Value => resolvedValue ??=
        (Enum)Enum.Parse(Type ?? throw new ArgumentException($"There is no type \"{type}\"."), value);
}
