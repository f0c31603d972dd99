/*
 * Counts the lines of a text and cuts out a run of them. Both SubStringWithLine overloads split
 * the text at endStr and leave the range check to JoinLines, which puts the same endStr back
 * between the pieces but not after the last.
 */
namespace Vantor.Util;

public static partial class StringExtension
{
    /// <summary>Counts by carriage returns: a text with line feeds alone is one line.</summary>
    public static int GetLines(this string? str) => str.IsNullOrEmpty() ? 0 : str.AsSpan().Count('\r') + 1;

    /// <summary>The lines from <paramref name="startLine"/>, counted from 0, to the end.</summary>
    public static string SubStringWithLine(this string str, int startLine, string endStr = "\n")
    {
        string[] pieces = SplitLines(str, endStr);
        // A start at or past the end makes this count zero or negative, which JoinLines rejects.
        return JoinLines(pieces, startLine, pieces.Length - startLine, endStr);
    }

    public static string SubStringWithLine(this string str, int startLine, int lines, string endStr = "\n") =>
        JoinLines(SplitLines(str, endStr), startLine, lines, endStr);

    static string[] SplitLines(string str, string endStr) =>
        str.IsNullOrEmpty() ? throw new NullReferenceException("There is no text to cut.") : str.Split(endStr);

    static string JoinLines(string[] pieces, int startLine, int lines, string endStr)
    {
        // Subtracting avoids the overflow that startLine + lines could have with a huge count. Of
        // 5 pieces, start 3 allows 2 lines; 3 lines throw.
        if (startLine < 0 || lines > pieces.Length - startLine)
        {
            throw new IndexOutOfRangeException(
                "startLine = {0},\tlines = {1},\t Line Count : {2}.".Format(startLine, lines, pieces.Length));
        }
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lines);
        return string.Join(endStr, pieces, startLine, lines);
    }
}
