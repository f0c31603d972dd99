/*
 * Reads plain values and typed collections out of a token without the caller knowing its class.
 * AsInt and OptInt, for example, both call GetInt, and its null turns into an exception or the
 * default. The value and string accessors are not wired this way; JValue and JString override
 * them. Casts to a plain number or bool go through As, those to a nullable one through Get.
 */
namespace Vantor.Data.Json;

// Three strengths of access. For a token of another kind, As raises, Get gives null and Opt gives the caller's default.
// As and Opt are built on Get, so a kind of token overrides only the Get accessors that it answers.
public abstract partial class JToken
{
    public virtual object? AsValue() => throw Misused(nameof(AsValue));
    public virtual bool AsBool() => GetBool() ?? throw Misused(nameof(AsBool));
    public virtual int AsInt() => GetInt() ?? throw Misused(nameof(AsInt));
    public virtual long AsLong() => GetLong() ?? throw Misused(nameof(AsLong));
    public virtual float AsFloat() => GetFloat() ?? throw Misused(nameof(AsFloat));
    public virtual double AsDouble() => GetDouble() ?? throw Misused(nameof(AsDouble));
    /// <summary>
    /// Not built on GetString, since a JString may hold null, which would then pass for a token of
    /// the wrong kind.
    /// </summary>
    public virtual string? AsString() => throw Misused(nameof(AsString));
    public virtual JCollection AsCollection() => GetCollection() ?? throw Misused(nameof(AsCollection));
    public virtual JArray AsArray() => GetArray() ?? throw Misused(nameof(AsArray));
    public virtual JObject AsObject() => GetObject() ?? throw Misused(nameof(AsObject));

    public virtual object? GetValue() => null;
    public virtual bool? GetBool() => null;
    public virtual int? GetInt() => null;
    public virtual long? GetLong() => null;
    public virtual float? GetFloat() => null;
    public virtual double? GetDouble() => null;
    public virtual string? GetString() => null;
    public virtual JCollection? GetCollection() => null;
    public virtual JArray? GetArray() => null;
    public virtual JObject? GetObject() => null;

    public virtual object? OptValue(object? def) => def;
    public virtual bool OptBool(bool def) => GetBool() ?? def;
    /// <summary>
    /// JString overrides this to parse its text but leaves GetInt at null, so for "12" OptInt gives
    /// 12 while AsInt raises.
    /// </summary>
    public virtual int OptInt(int def) => GetInt() ?? def;
    public virtual long OptLong(long def) => GetLong() ?? def;
    public virtual float OptFloat(float def) => GetFloat() ?? def;
    public virtual double OptDouble(double def) => GetDouble() ?? def;
    /// <summary>
    /// JValue overrides this with Value's ToString, so a number 5 gives "5" here, although AsString
    /// raises for it.
    /// </summary>
    public virtual string? OptString(string? def) => def;
    public virtual JCollection? OptCollection(JCollection? def) => GetCollection() ?? def;
    public virtual JArray? OptArray(JArray? def) => GetArray() ?? def;
    public virtual JObject? OptObject(JObject? def) => GetObject() ?? def;

    public string OptString() => OptString(null) ?? "";
    /// <summary>
    /// The empty collection is new at each call and belongs to no document, so what is added to it
    /// does not reach this token.
    /// </summary>
    public JCollection OptCollection() => OptCollection(null) ?? new JArray();
    public JArray OptArray() => OptArray(null) ?? [];
    public JObject OptObject() => OptObject(null) ?? [];

    public static explicit operator bool(JToken token) => token.AsBool();
    public static explicit operator int(JToken token) => token.AsInt();
    public static explicit operator long(JToken token) => token.AsLong();
    public static explicit operator float(JToken token) => token.AsFloat();
    public static explicit operator double(JToken token) => token.AsDouble();
    /// <summary>
    /// Calls AsString, so a JNull raises here, whereas a cast of it to int? gives null.
    /// </summary>
    public static explicit operator string?(JToken token) => token.AsString();
    public static explicit operator bool?(JToken token) => token.GetBool();
    public static explicit operator int?(JToken token) => token.GetInt();
    public static explicit operator long?(JToken token) => token.GetLong();
    public static explicit operator float?(JToken token) => token.GetFloat();
    public static explicit operator double?(JToken token) => token.GetDouble();
}
