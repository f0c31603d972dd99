using System.Globalization;
using System.Text;

namespace Vantor.Data.Json;

/// <summary>What the lexer finds. A punctuation mark has the value of its character.</summary>
enum Symbol
{
    End = -1,
    Quote = '"',
    Comma = ',',
    Colon = ':',
    OpenBracket = '[',
    CloseBracket = ']',
    OpenBrace = '{',
    CloseBrace = '}',
    Number = char.MaxValue + 1,
    True,
    False,
    Null,
}

/// <summary>Cuts JSON text into symbols, passing over white space and comments.</summary>
sealed class Lexer(TextReader source)
{
    const int EndOfText = -1;
    const int NothingAhead = -2;

    readonly StringBuilder text = new(128);
    int ahead = NothingAhead;
    char openingQuote;

    public bool AllowComments { get; set; } = true;

    public bool AllowSingleQuotedStrings { get; set; } = true;

    /// <summary>The latest <see cref="Symbol.Number"/>, as it was written.</summary>
    public string NumberText { get; private set; } = "";

    /// <summary>After a <see cref="Symbol.Quote"/>, call <see cref="ReadString"/> for the rest of the string.</summary>
    public Symbol Next()
    {
        SkipBlanks();
        if (Peek() == EndOfText)
            return Symbol.End;
        if (Peek() is '-' or (>= '0' and <= '9'))
            return ReadNumber();

        char first = Take();
        if (first == '"' || (first == '\'' && AllowSingleQuotedStrings))
        {
            openingQuote = first;
            return Symbol.Quote;
        }
        return first switch
        {
            ',' or ':' or '[' or ']' or '{' or '}' => (Symbol)first,
            't' => FinishWord("true", Symbol.True),
            'f' => FinishWord("false", Symbol.False),
            'n' => FinishWord("null", Symbol.Null),
            _ => throw new JsonException(first),
        };
    }

    public string ReadString()
    {
        text.Clear();
        for (char next = Take(); next != openingQuote; next = Take())
            text.Append(next == '\\' ? ReadEscape() : next);
        return text.ToString();
    }

    static bool IsBlank(int character) => character is ' ' or (>= '\t' and <= '\r');

    void SkipBlanks()
    {
        while (IsBlank(Peek()) || (Peek() == '/' && AllowComments))
        {
            if (Take() == '/')
                SkipComment();
        }
    }

    void SkipComment()
    {
        char kind = Take();
        if (kind is not ('/' or '*'))
            throw new JsonException(kind);

        char previous = '\0';
        while (Peek() != EndOfText)
        {
            char next = Take();
            if (kind == '/' ? next == '\n' : previous == '*' && next == '/')
                return;
            previous = next;
        }
    }

    Symbol FinishWord(string word, Symbol symbol)
    {
        foreach (char expected in word.AsSpan(1))
        {
            char next = Take();
            if (next != expected)
                throw new JsonException(next);
        }
        return symbol;
    }

    Symbol ReadNumber()
    {
        text.Clear();
        Accept("-");
        if (!Accept("0"))
            ReadDigits();
        if (Accept("."))
            ReadDigits();
        if (Accept("eE"))
        {
            Accept("+-");
            ReadDigits();
        }
        if (!IsBlank(Peek()) && Peek() is not (EndOfText or ',' or ']' or '}'))
            throw new JsonException(Take());
        NumberText = text.ToString();
        return Symbol.Number;
    }

    void ReadDigits()
    {
        int start = text.Length;
        while (Peek() is >= '0' and <= '9')
            text.Append(Take());
        if (text.Length == start)
            throw new JsonException(Take());
    }

    bool Accept(string anyOf)
    {
        if (Peek() == EndOfText || !anyOf.Contains((char)Peek()))
            return false;
        text.Append(Take());
        return true;
    }

    char ReadEscape() => Take() switch
    {
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        'u' => ReadCodeUnit(),
        var itself and ('"' or '\'' or '\\' or '/') => itself,
        var other => throw new JsonException(other),
    };

    char ReadCodeUnit()
    {
        Span<char> digits = stackalloc char[4];
        foreach (ref char digit in digits)
        {
            digit = Take();
            if (!char.IsAsciiHexDigit(digit))
                throw new JsonException(digit);
        }
        return (char)ushort.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    // Not TextReader.Peek, which answers "end" for a stream that merely has nothing buffered.
    int Peek() => ahead == NothingAhead ? ahead = source.Read() : ahead;

    char Take()
    {
        int next = Peek();
        if (next == EndOfText)
            throw JsonException.Unfinished();
        ahead = NothingAhead;
        return (char)next;
    }
}
