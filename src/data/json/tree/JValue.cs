namespace Vantor.Data.Json;

/// <summary>A scalar token. Two are equal when they are of one class and hold equal values.</summary>
public abstract class JValue(JType type) : JToken(type)
{
    public abstract object? Value { get; }

    public static implicit operator JValue(bool value) => new JBool(value);
    public static implicit operator JValue(int value) => new JInt(value);
    public static implicit operator JValue(long value) => new JLong(value);
    public static implicit operator JValue(float value) => new JFloat(value);
    public static implicit operator JValue(double value) => new JDouble(value);
    public static implicit operator JValue(string? value) => new JString(value);

    public override object? AsValue() => Value;
    public override object? GetValue() => Value;
    public override object? OptValue(object? def) => Value;
    public override string? OptString(string? def) => Value?.ToString();

    public override bool Equals(object? obj) =>
        obj is JValue other && other.GetType() == GetType() && Equals(Value, other.Value);

    public override int GetHashCode() => Value?.GetHashCode() ?? 0;

    /// <summary>The value as it is shown to people: no quotes, and numbers in the device's format.</summary>
    public override string ToString() => OptString();
}

/// <summary>True or false.</summary>
public class JBool(bool value) : JValue(JType.Bool)
{
    public override object Value => value;

    public override bool? GetBool() => value;
    public override void Write(JsonWriter writer) => writer.Write(value);
}

/// <summary>The literal null.</summary>
public class JNull() : JToken(JType.Null)
{
    public JNull(string? name) : this() => Name = name;

    public override void Write(JsonWriter writer) => writer.Write(null);
    public override bool Equals(object? obj) => obj is JNull;
    public override int GetHashCode() => 0;
    public override string ToString() => "null";
}

/// <summary>The answer for a member or path that is not there, so that lookups chain without tests for null.</summary>
public class JNone() : JToken(JType.None)
{
    public JNone(string? name) : this() => Name = name;

    public override void Write(JsonWriter writer) => writer.Write(null);
    public override bool Equals(object? obj) => obj is JNone;
    public override int GetHashCode() => 0;
    public override string ToString() => "null";
}
