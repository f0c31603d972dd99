/*
 * Lets a text or any value be wrapped by a call on itself: the object overloads turn the value
 * into text first and go on to the string overloads, which call Markup.Create.
 */
using System.Globalization;
using Vantor.UI.Markup;

/// <summary>Wraps a text, or a value's text, in rich-text tags.</summary>
public static class MarkupExtension
{
    public static string ToMarkup(this string str, params MarkupAdapter[] markups) => Markup.Create(str, markups);

    public static string ToMarkup(this string str, Color color) => Markup.Create(str, Markup.Color(color));

    public static string ToMarkup(this object obj, params MarkupAdapter[] markups) => TextOf(obj).ToMarkup(markups);

    public static string ToMarkup(this object obj, Color color) => TextOf(obj).ToMarkup(color);

    /// <summary>
    /// Invariant, so 1.5 reads the same under every culture; null becomes an empty text.
    /// </summary>
    static string TextOf(object obj) => Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "";
}
