using System.Text;

namespace Vantor.Data.Json;

/// <summary>The short way from objects to JSON and back, and two passes that lay JSON text out.</summary>
public static class JsonUtil
{
    public static string ToJson<T>(T obj) => JsonMapper.ToJson(obj!, pretty: false);

    public static T? ToObject<T>(string jsonString) => JsonMapper.ToObject<T>(jsonString);

    /// <summary>Puts each member of compact JSON on a line of its own, for files that people may open.</summary>
    public static string Format(string jsonString)
    {
        var result = new StringBuilder(jsonString.Length);
        var quotes = new QuoteTracker();
        int indent = 0;
        char previous = '\0';
        foreach (char character in jsonString)
        {
            if (quotes.IsOutsideBefore(character))
            {
                if (character == '"' && previous == '{')
                    result.Append('\n').Append('\t', ++indent);
                else if (character == '"' && previous == ',')
                    result.Append('\n').Append('\t', indent);
                else if (character == '}' && indent > 0)
                    result.Append('\n').Append('\t', --indent);
            }
            result.Append(character);
            previous = character;
        }
        return result.ToString();
    }

    /// <summary>Removes the white space that lies outside strings.</summary>
    public static string MergeOneLine(string jsonString)
    {
        var result = new StringBuilder(jsonString.Length);
        var quotes = new QuoteTracker();
        foreach (char character in jsonString)
        {
            if (!quotes.IsOutsideBefore(character) || character is not (' ' or '\t' or '\n' or '\r'))
                result.Append(character);
        }
        return result.ToString();
    }

    /// <summary>Follows a text character by character and knows where its strings are.</summary>
    struct QuoteTracker
    {
        bool inside;
        bool escaped;

        /// <summary>Takes the next character, and tells whether no string was open when it came.</summary>
        public bool IsOutsideBefore(char character)
        {
            bool outside = !inside;
            if (character == '"' && !escaped)
                inside = !inside;
            escaped = character == '\\' && !escaped;
            return outside;
        }
    }
}
