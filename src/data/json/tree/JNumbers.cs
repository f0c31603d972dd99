/*
 * Stores a number in one of four types, each of which answers all four numeric Get accessors by
 * conversion, so JToken's As and Opt methods work on any of them. The stored type still counts in
 * JValue's equality: a JInt of 1 does not equal a JLong of 1.
 */
namespace Vantor.Data.Json;

/// <summary>A 32-bit whole number.</summary>
public class JInt(int value) : JValue(JType.Number)
{
    public override object Value => value;

    public override int? GetInt() => value;
    public override long? GetLong() => value;
    public override float? GetFloat() => value;
    public override double? GetDouble() => value;
    public override void Write(JsonWriter writer) => writer.Write(value);
}

/// <summary>A 64-bit whole number.</summary>
public class JLong(long value) : JValue(JType.Number)
{
    public override object Value => value;

    /// <summary>
    /// Unless the build checks overflow, the cast keeps the low 32 bits: 4294967297 gives 1.
    /// </summary>
    public override int? GetInt() => (int)value;
    public override long? GetLong() => value;
    public override float? GetFloat() => value;
    public override double? GetDouble() => value;
    public override void Write(JsonWriter writer) => writer.Write(value);
}

/// <summary>A single-precision fraction, which is what parsed fractions normally are.</summary>
public class JFloat(float value) : JValue(JType.Number)
{
    public override object Value => value;

    /// <summary>
    /// Cuts the fraction toward zero: 2.9 gives 2 and -2.9 gives -2.
    /// </summary>
    public override int? GetInt() => (int)value;
    public override long? GetLong() => (long)value;
    public override float? GetFloat() => value;
    public override double? GetDouble() => value;
    public override void Write(JsonWriter writer) => writer.Write(value);
}

/// <summary>A double-precision fraction.</summary>
public class JDouble(double value) : JValue(JType.Number)
{
    public override object Value => value;

    public override int? GetInt() => (int)value;
    public override long? GetLong() => (long)value;
    /// <summary>
    /// Rounds to the nearest float, and 1e39, beyond float's range, becomes infinity.
    /// </summary>
    public override float? GetFloat() => (float)value;
    public override double? GetDouble() => value;
    public override void Write(JsonWriter writer) => writer.Write(value);
}
