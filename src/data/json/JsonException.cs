namespace Vantor.Data.Json;

/// <summary>Malformed JSON text, a misused writer or token, or a value that does not fit its target.</summary>
public class JsonException : ApplicationException
{
    public JsonException() { }

    public JsonException(string message) : base(message) { }

    public JsonException(string message, Exception? inner) : base(message, inner) { }

    internal JsonException(Symbol token, Exception? inner = null)
        : base($"Invalid token '{Describe(token)}' in input string", inner) { }

    internal JsonException(char character, Exception? inner = null)
        : base($"Invalid character '{character}' in input string", inner) { }

    internal static JsonException Unfinished() => new("Input doesn't evaluate to proper JSON text");

    internal static JsonException TooDeep() => new($"Nesting is deeper than {JsonReader.MaxDepth} levels");

    // Punctuation is reported by its character code.
    static string Describe(Symbol token) => token.ToString(token < Symbol.Number ? "D" : "G");
}

/// <summary>A token was used as a kind that it is not, or a value has no kind of token.</summary>
public class JInvalidTypeException(string message) : JsonException(message)
{
    public JInvalidTypeException(JToken token, string method)
        : this($"Try to do {method}() on {token.Type} token! (name=\"{token.Name}\")") { }

    public JInvalidTypeException(object? value, Type targetType)
        : this($"Can not cast from {value?.GetType().FullName ?? "null"} to {targetType.FullName}!") { }
}

/// <summary>An index lies outside a <see cref="JArray"/>.</summary>
public class JIndexOutOfRangeException(string message) : JsonException(message)
{
    public JIndexOutOfRangeException(JArray array, int index)
        : this(FormattableString.Invariant(
            $"Index {index} out of array range! (count={array.Count},name=\"{array.Name}\")"))
    { }
}
