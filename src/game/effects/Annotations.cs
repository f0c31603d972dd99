namespace Brakmor;

/// <summary>Describes an element class or one of its fields.</summary>
public class BaseInfo : System.Attribute
{
    public string? Des { get; set; }
    public string? Name { get; set; }
}

/// <summary>Describes an element class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class ClassInfo : BaseInfo;

/// <summary>Marks a field that an XML attribute fills: the one of this name, or else the one of the field's.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class Arg : BaseInfo
{
    public bool Require { get; set; } = true;
}

/// <summary>Marks a field whose value goes into the context after its element has run.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class Export : BaseInfo;
