/*
 * Splits JSON text from a reader into symbols, one for each call of Next. Next hands numbers to
 * ReadNumber and words to FinishWord, but for a string it returns just the opening quote, so the
 * caller must call ReadString before calling Next again. Characters come through Peek and Take,
 * which hold one character ahead in input_buffer. ReadNumber and ReadString share string_buffer,
 * and each clears it first. An unexpected character raises a JsonException.
 */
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
    const int EscapeDigits = 4;
    const string HexDigits = "0123456789abcdef";

    public bool allow_comments = true;
    public bool allow_single_quoted_strings = true;

    /// <summary>The latest <see cref="Symbol.Number"/>, as it was written.</summary>
    public string string_value = "";

    readonly StringBuilder string_buffer = new(128);
    /// <summary>
    /// EndOfText stays here once it is met, since Take raises before it resets the field, so the
    /// source is not read again after its end.
    /// </summary>
    int input_buffer = NothingAhead;
    char openingQuote;

    /// <summary>After a <see cref="Symbol.Quote"/>, call <see cref="ReadString"/> for the rest of the string.</summary>
    public Symbol Next()
    {
        SkipBlanks();
        if (Peek() == EndOfText)
            return Symbol.End;
        // Tested with Peek, not Take, because ReadNumber must still find the sign or first digit
        // ahead.
        if (Peek() is '-' or (>= '0' and <= '9'))
            return ReadNumber();

        char first = Take();
        if (first == '"' || (first == '\'' && allow_single_quoted_strings))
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
        string_buffer.Clear();
        // The quote is compared with raw characters, while ReadEscape consumes the one after a
        // backslash, so \" does not end the string. The other kind of quote is plain text: "it's"
        // keeps its apostrophe.
        for (char next = Take(); next != openingQuote; next = Take())
            string_buffer.Append(next == '\\' ? ReadEscape() : next);
        return string_buffer.ToString();
    }

    static bool IsBlank(int character) => character is ' ' or (>= '\t' and <= '\r');

    void SkipBlanks()
    {
        while (IsBlank(Peek()) || (Peek() == '/' && allow_comments))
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
        string_buffer.Clear();
        Accept("-");
        // No digit may follow a leading zero: in "012" the 1 stays ahead and fails the check at
        // the end.
        if (!Accept("0"))
            ReadDigits();
        if (Accept("."))
            ReadDigits();
        if (Accept("eE"))
        {
            Accept("+-");
            ReadDigits();
        }
        // A valid follower is left unread, so a comma or closing bracket becomes the next symbol.
        if (!IsBlank(Peek()) && Peek() is not (EndOfText or ',' or ']' or '}'))
            throw new JsonException(Take());
        string_value = string_buffer.ToString();
        return Symbol.Number;
    }

    /// <summary>
    /// Needs at least one digit, counted from the length at entry because earlier parts are already
    /// in the buffer. "1.x" raises for the x, and "1." at the end of the text raises Unfinished
    /// from Take.
    /// </summary>
    void ReadDigits()
    {
        int start = string_buffer.Length;
        while (Peek() is >= '0' and <= '9')
            string_buffer.Append(Take());
        if (string_buffer.Length == start)
            throw new JsonException(Take());
    }

    bool Accept(string anyOf)
    {
        if (Peek() == EndOfText || !anyOf.Contains((char)Peek()))
            return false;
        string_buffer.Append(Take());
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
        int unichar = 0;
        for (int place = 0; place < EscapeDigits; place++)
        {
            char digit = Take();
            if (!char.IsAsciiHexDigit(digit))
                throw new JsonException(digit);
            // Each digit shifts the earlier ones by a factor of 16: "0041" goes 0, 0, 4, 65, which
            // is 'A'.
            unichar = unichar * HexDigits.Length + HexDigits.IndexOf(char.ToLowerInvariant(digit));
        }
        return (char)unichar;
    }

    // Not TextReader.Peek, which answers "end" for a stream that merely has nothing buffered.
    int Peek() => input_buffer == NothingAhead ? input_buffer = source.Read() : input_buffer;

    char Take()
    {
        int next = Peek();
        if (next == EndOfText)
            throw JsonException.Unfinished();
        input_buffer = NothingAhead;
        return (char)next;
    }
}
