using System.Globalization;

namespace Vantor.Data.Json;

/// <summary>The kinds of token that a <see cref="JsonReader"/> delivers.</summary>
public enum JsonToken
{
    None,
    ObjectStart,
    PropertyName,
    ObjectEnd,
    ArrayStart,
    ArrayEnd,
    Int,
    Long,
    Float,
    Double,
    String,
    Boolean,
    Null,
}

/// <summary>
/// Reads JSON text token by token. Comments and single-quoted strings are allowed; the top-level value must be an
/// object or an array.
/// </summary>
public class JsonReader
{
    /// <summary>Deeper text is refused, so that code which recurses over the tokens cannot exhaust the stack.</summary>
    public const int MaxDepth = 512;

    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The bracket that each open container waits for.</summary>
    readonly Stack<Symbol> automaton_stack = new();

    readonly Lexer lexer;
    readonly TextReader reader;
    readonly bool reader_is_owned;
    bool end_of_json;
    bool end_of_input;
    bool skip_non_members = true;
    object? token_value;
    JsonToken token;

    public JsonReader(string json_text)
        : this(new StringReader(json_text ?? throw new ArgumentNullException(nameof(json_text))), owned: true) { }

    public JsonReader(TextReader reader) : this(reader, owned: false) { }

    JsonReader(TextReader reader, bool owned)
    {
        ArgumentNullException.ThrowIfNull(reader);
        lexer = new Lexer(reader);
        (this.reader, reader_is_owned) = (reader, owned);
    }

    public bool AllowComments { get => lexer.allow_comments; set => lexer.allow_comments = value; }

    public bool AllowSingleQuotedStrings
    {
        get => lexer.allow_single_quoted_strings;
        set => lexer.allow_single_quoted_strings = value;
    }

    /// <summary>Whether the mapper drops members that its target lacks, rather than raising.</summary>
    public bool SkipNonMembers { get => skip_non_members; set => skip_non_members = value; }

    public bool EndOfInput => end_of_input;

    /// <summary>A top-level value is complete; the next <see cref="Read"/> starts another.</summary>
    public bool EndOfJson => end_of_json;

    public JsonToken Token => token;

    /// <summary>The scalar or name just read. A <see cref="JsonToken.Long"/> too large for a long is a ulong.</summary>
    public object? Value => token_value;

    /// <summary>The latest number as written, for targets that hold more digits than <see cref="Value"/>.</summary>
    internal string NumberText => lexer.string_value;

    /// <summary>Moves to the next token; false when the input is exhausted.</summary>
    public bool Read()
    {
        if (end_of_input)
            return false;

        Symbol symbol = lexer.Next();
        if (symbol == Symbol.End && automaton_stack.Count == 0)
        {
            (token, token_value, end_of_input) = (JsonToken.None, null, true);
            return false;
        }
        (token, token_value) = automaton_stack.Count == 0 ? Open(symbol) : ReadInside(symbol);
        end_of_json = automaton_stack.Count == 0;
        return true;
    }

    public void Close()
    {
        end_of_input = end_of_json = true;
        if (reader_is_owned)
            reader.Dispose();
    }

    /// <summary>Reads the next value whole and drops it.</summary>
    internal void SkipValue()
    {
        int depth = automaton_stack.Count;
        while (Read() && automaton_stack.Count > depth) { }
    }

    // What may come next follows from the open container and the token before.
    (JsonToken, object?) ReadInside(Symbol symbol)
    {
        if (token == JsonToken.PropertyName)
            return ReadValue(After(Symbol.Colon, symbol));

        bool inObject = automaton_stack.Peek() == Symbol.CloseBrace;
        if (symbol == automaton_stack.Peek())
        {
            automaton_stack.Pop();
            return (inObject ? JsonToken.ObjectEnd : JsonToken.ArrayEnd, null);
        }
        if (token is not (JsonToken.ObjectStart or JsonToken.ArrayStart))
            symbol = After(Symbol.Comma, symbol);
        if (!inObject)
            return ReadValue(symbol);
        return symbol == Symbol.Quote ? (JsonToken.PropertyName, lexer.ReadString()) : throw Unexpected(symbol);
    }

    Symbol After(Symbol separator, Symbol found) => found == separator ? lexer.Next() : throw Unexpected(found);

    (JsonToken, object?) ReadValue(Symbol symbol) => symbol switch
    {
        Symbol.Quote => (JsonToken.String, lexer.ReadString()),
        Symbol.Number => ParseNumber(lexer.string_value),
        Symbol.True or Symbol.False => (JsonToken.Boolean, symbol == Symbol.True),
        Symbol.Null => (JsonToken.Null, null),
        _ => Open(symbol),
    };

    (JsonToken, object?) Open(Symbol symbol)
    {
        if (symbol is not (Symbol.OpenBrace or Symbol.OpenBracket))
            throw Unexpected(symbol);
        if (automaton_stack.Count == MaxDepth)
            throw JsonException.TooDeep();

        bool isObject = symbol == Symbol.OpenBrace;
        automaton_stack.Push(isObject ? Symbol.CloseBrace : Symbol.CloseBracket);
        return (isObject ? JsonToken.ObjectStart : JsonToken.ArrayStart, null);
    }

    // The narrowest kind that holds the number's magnitude wins, so fractions normally have single precision.
    static (JsonToken, object?) ParseNumber(string text)
    {
        if (text.AsSpan().ContainsAny(".eE"))
        {
            if (float.TryParse(text, Invariant, out float single) && float.IsFinite(single))
                return (JsonToken.Float, single);
        }
        else if (int.TryParse(text, Invariant, out int small))
            return (JsonToken.Int, small);
        else if (long.TryParse(text, Invariant, out long large))
            return (JsonToken.Long, large);
        else if (ulong.TryParse(text, Invariant, out ulong unsigned))
            return (JsonToken.Long, unsigned);

        return double.TryParse(text, Invariant, out double wide) && double.IsFinite(wide)
            ? (JsonToken.Double, wide)
            : throw new JsonException($"Number '{text}' is out of range");
    }

    static JsonException Unexpected(Symbol symbol) =>
        symbol == Symbol.End ? JsonException.Unfinished() : new JsonException(symbol);
}
