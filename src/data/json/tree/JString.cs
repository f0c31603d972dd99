using System.Globalization;

namespace Vantor.Data.Json;

/// <summary>A text. Its Opt accessors also read a number or a boolean out of it.</summary>
public class JString(string? value) : JValue(JType.String)
{
    public override object? Value => value;

    public override string? AsString() => value;
    public override string? GetString() => value;

    public override bool OptBool(bool def) => bool.TryParse(value, out bool parsed) ? parsed : def;
    public override int OptInt(int def) => ParseOr(def, NumberStyles.Integer);
    public override long OptLong(long def) => ParseOr(def, NumberStyles.Integer);
    public override float OptFloat(float def) => ParseOr(def, NumberStyles.Float);
    public override double OptDouble(double def) => ParseOr(def, NumberStyles.Float);

    public override void Write(JsonWriter writer) => writer.Write(value);

    // JSON's own spelling goes before the device's, where "1.5" may mean 15 because '.' groups thousands.
    T ParseOr<T>(T def, NumberStyles plain) where T : struct, INumber<T> =>
        T.TryParse(value, plain, CultureInfo.InvariantCulture, out T parsed) ||
        T.TryParse(value, CultureInfo.CurrentCulture, out parsed) ? parsed : def;
}
