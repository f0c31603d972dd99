using System.Text;

namespace Brakmor.Desktop;

/// <summary>
/// Writes the log to standard output: its colour tags become colours on a terminal and are dropped otherwise. Where
/// standard output was closed at launch, the log goes nowhere.
/// </summary>
public static class ConsoleLog
{
    const string PlainColor = "\e[0m";

    static readonly bool OnTerminal = !Console.IsOutputRedirected;
    static readonly TextWriter Output = StandardDescriptor.WasGivenForWriting(StandardDescriptor.Output)
        ? new StreamWriter(Console.OpenStandardOutput(), new UTF8Encoding(false)) { AutoFlush = true }
        : TextWriter.Null;

    public static void Write(LogEntry entry)
    {
        try
        {
            Output.WriteLine(Format(entry, OnTerminal));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The output goes to a disk that is full or a pipe that was closed, or to something that cannot be
            // written on. There is nowhere to say so, and no reason to stop playing.
        }
    }

    public static string Format(LogEntry entry, bool coloured)
    {
        var characters = new List<StyledCharacter>();
        RichText.Read(entry.Text, characters);

        var line = new StringBuilder(entry.Level == LogLevel.Info ? "" : entry.IsError ? "error: " : "warning: ");
        Color? current = null;
        foreach (StyledCharacter character in characters)
        {
            if (coloured && character.Color != current)
                line.Append((current = character.Color) is { } color ? Escape(color) : PlainColor);
            line.Append(char.ConvertFromUtf32(character.CodePoint));
        }
        if (current is not null)
            line.Append(PlainColor);
        if (entry.StackTrace.Length > 0)
            line.Append('\n').Append(entry.StackTrace);
        return line.ToString();
    }

    static string Escape(ColorBytes color) => $"\e[38;2;{color.R};{color.G};{color.B}m";
}
