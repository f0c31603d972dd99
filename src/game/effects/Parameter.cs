namespace Brakmor;

/// <summary>An argument written as text: nothing, a literal, or "@" and the name of a context variable.</summary>
public abstract class Parameter
{
    public enum Type { none, primitive, variable }

    public readonly string? strValue;
    public readonly Type type;

    protected Parameter(string? value) => (type, strValue) = value switch
    {
        null or "" => (Type.none, value),
        ['@', .. var name] => (Type.variable, name),
        _ => (Type.primitive, value),
    };
}

/// <summary>A parameter of a known type. A value that cannot be had is logged and gives the type's default.</summary>
public class Parameter<T>(string? value) : Parameter(value)
{
    // Kept, since a duration is read every frame.
    object? literal;

    public T? GetValue(Context context)
    {
        if (type == Type.none)
            return default;
        if (type == Type.primitive)
            return (literal ??= ParserEx.Parser(strValue!, typeof(T))) is T parsed ? parsed : default;

        object? held = context.Get(strValue!);
        if (held is T found)
            return found;
        if (held is not null || typeof(T).IsValueType)
            Log.Error($"The effect variable \"{strValue}\" holds no {typeof(T).Name}");
        return default;
    }
}
