/*
 * Reads the text from front to back and gives each character the style of the tags open around it.
 * An opening tag starts a nested call, which moves the shared position on in the changed style and
 * returns at the closing tag, so the caller continues in its own style. A tag left open lasts to
 * the end of the text.
 */
using System.Globalization;
using System.Text;

namespace Stage;

/// <summary>A character with what the tags around it ask for; colour and size are null outside their tags.</summary>
public readonly record struct StyledCharacter(
    int CodePoint, Color? Color = null, float? Size = null, bool Bold = false, bool Italic = false);

/// <summary>Reads the tags b, i, color=… and size=…. Anything else between angle brackets is plain text.</summary>
public static class RichText
{
    /// <summary>Appends the text's characters to a list, without garbage.</summary>
    public static void Read(ReadOnlySpan<char> text, List<StyledCharacter> into, bool heedTags = true)
    {
        int position = 0;
        // A depth of int.MaxValue is past the nesting limit, so no bracket is read as a tag.
        ReadUntilClosed(text, ref position, default, [], heedTags ? 0 : int.MaxValue, into);
    }

    static void ReadUntilClosed(
        ReadOnlySpan<char> text, ref int position, StyledCharacter style, ReadOnlySpan<char> openTag,
        int depth, List<StyledCharacter> into)
    {
        const int DeepestNesting = 32;
        while (position < text.Length)
        {
            ReadOnlySpan<char> rest = text[position..];
            ReadOnlySpan<char> tag = depth < DeepestNesting && rest[0] == '<' && rest.IndexOf('>') is var end and > 1
                ? rest[1..end]
                : [];
            // Only the innermost open tag can be closed. Without the depth test, "</>" outside the
            // tags would match the empty name and end the reading.
            if (tag is ['/', .. var closed] && depth > 0 && closed.Equals(openTag, StringComparison.OrdinalIgnoreCase))
            {
                position += tag.Length + 2;
                return;
            }

            ReadOnlySpan<char> name = tag.IndexOf('=') is var equals and >= 0 ? tag[..equals] : tag;
            if (Restyled(style, name, tag[name.Length..].TrimStart('=').Trim('"')) is { } inner)
            {
                position += tag.Length + 2;
                ReadUntilClosed(text, ref position, inner, name, depth + 1, into);
                continue;
            }

            // A surrogate pair becomes one character; a lone surrogate becomes U+FFFD with length
            // 1, so the loop still moves on.
            Rune.DecodeFromUtf16(rest, out Rune rune, out int length);
            into.Add(style with { CodePoint = rune.Value });
            position += length;
        }
    }

    /// <summary>
    /// Null leaves the tag as plain text, as for size=0; a colour that cannot be parsed still uses
    /// up its tag but changes nothing.
    /// </summary>
    static StyledCharacter? Restyled(StyledCharacter style, ReadOnlySpan<char> name, ReadOnlySpan<char> value) =>
        name switch
        {
            "b" => style with { Bold = true },
            "i" => style with { Italic = true },
            "color" => Color.TryParse(value, out Color color) ? style with { Color = color } : style,
            "size" when float.TryParse(value, CultureInfo.InvariantCulture, out float size) && size > 0 =>
                style with { Size = size },
            _ => null,
        };
}
