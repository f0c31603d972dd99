using System.Diagnostics.CodeAnalysis;

namespace Vantor.Data.Json;

/// <summary>The kinds of token. <see cref="None"/> stands for a member or path that is not there.</summary>
public enum JType { None, Null, Bool, Number, String, Object, Array }

/// <summary>A node of a JSON document.</summary>
public abstract partial class JToken(JType type)
{
    /// <summary>The member name under which the token was last stored in an object.</summary>
    public string? Name { get; set; }

    public JType Type { get; set; } = type;

    public bool IsNone => Is(JType.None);
    public bool IsNull => Is(JType.Null);
    public bool IsValid => !IsNone && !IsNull;
    public bool IsValue => this is JValue;
    public bool IsBool => Is(JType.Bool);
    public bool IsNumber => Is(JType.Number);
    public bool IsString => Is(JType.String);
    public bool IsObject => Is(JType.Object);
    public bool IsArray => Is(JType.Array);

    public virtual int Count => throw Misused(nameof(Count));

    [AllowNull]
    public virtual JToken this[int index]
    {
        get => throw Misused("Get[int]");
        set => throw Misused("Set[int]");
    }

    [AllowNull]
    public virtual JToken this[string name]
    {
        get => throw Misused("Get[string]");
        set => throw Misused("Set[string]");
    }

    public static bool operator ==(JToken? left, JToken? right) => Equals(left, right);

    public static bool operator !=(JToken? left, JToken? right) => !Equals(left, right);

    public bool Is(JType type) => Type == type;

    /// <summary>The token at a dotted path such as "a.b.0", or a <see cref="JNone"/>.</summary>
    public virtual JToken Get(string path) => new JNone(path);

    public abstract void Write(JsonWriter writer);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();

    /// <summary>The compact JSON text.</summary>
    public override string ToString() => ToText(pretty: false);

    /// <summary>The indented JSON text of an object or array.</summary>
    public string ToFormatString() => ToText(pretty: true);

    string ToText(bool pretty)
    {
        var writer = new JsonWriter { PrettyPrint = pretty };
        Write(writer);
        return writer.ToString();
    }

    JInvalidTypeException Misused(string method) => new(this, method);
}
