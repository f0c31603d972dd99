namespace Zel.Engine;

/// <summary>A key of the <see cref="IdentityManager"/>: global, or local to a type and a value.</summary>
public struct Identity
{
    public bool isGlobalID;
    public string? type;
    public string? value;
    public string? localID;

    public readonly string ID => isGlobalID ? localID ?? "" : type + value + localID;
}

/// <summary>Marks something as a type of identity. It is for the reader only.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class IdentityTypeAttribute : Attribute;
