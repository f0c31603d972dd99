using System.Globalization;
using System.Text;

namespace Vantor.Data.Json;

/// <summary>Writes one top-level object or array, compact or indented, and checks that the calls form JSON.</summary>
public class JsonWriter
{
    const string SingleFormat = "G7";
    const string DoubleFormat = "G15";

    readonly Stack<WriterContext> contexts = new([new WriterContext()]);
    readonly StringBuilder? ownBuffer;
    bool complete;

    public JsonWriter() => TextWriter = new StringWriter(ownBuffer = new StringBuilder());

    public JsonWriter(StringBuilder sb) : this(new StringWriter(sb)) { }

    public JsonWriter(TextWriter writer) => TextWriter = writer ?? throw new ArgumentNullException(nameof(writer));

    /// <summary>What a call needs of the place where it writes.</summary>
    enum Condition { InArray, InObject, NotAProperty, Property, Value }

    public bool PrettyPrint { get; set; }

    public bool Validate { get; set; } = true;

    /// <summary>Tabs for each open container.</summary>
    public int IndentValue { get; set; } = 1;

    public TextWriter TextWriter { get; }

    WriterContext Context => contexts.Peek();

    int Depth => contexts.Count - 1;

    public void WriteObjectStart() => Open('{', new WriterContext { InObject = true });

    public void WriteObjectEnd() => Close('}', Condition.InObject);

    public void WriteArrayStart() => Open('[', new WriterContext { InArray = true });

    public void WriteArrayEnd() => Close(']', Condition.InArray);

    public void WritePropertyName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        BeginEntry(Condition.Property);
        TextWriter.Write(JsonText.Quote(name));
        if (PrettyPrint)
        {
            Context.Padding = Math.Max(Context.Padding, name.Length);
            TextWriter.Write(new string(' ', Context.Padding - name.Length + 1));
        }
        TextWriter.Write(PrettyPrint ? ": " : ":");
        Context.ExpectingValue = true;
    }

    public void Write(bool value) => WriteScalar(value ? "true" : "false");

    public void Write(int value) => Write((long)value);

    public void Write(long value) => WriteScalar(value.ToString(CultureInfo.InvariantCulture));

    public void Write(ulong value) => WriteScalar(value.ToString(CultureInfo.InvariantCulture));

    public void Write(float value) => WriteScalar(JsonText.Fraction(value, SingleFormat));

    public void Write(double value) => WriteScalar(JsonText.Fraction(value, DoubleFormat));

    public void Write(decimal value) => WriteScalar(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes a string, or the null literal.</summary>
    public void Write(string? value) => WriteScalar(value == null ? "null" : JsonText.Quote(value));

    /// <summary>Makes the writer ready for another top-level value, and empties its own buffer.</summary>
    public void Reset()
    {
        complete = false;
        contexts.Clear();
        contexts.Push(new WriterContext());
        ownBuffer?.Clear();
    }

    /// <summary>What was written; empty when it went to a caller's buffer or sink.</summary>
    public override string ToString() => ownBuffer?.ToString() ?? "";

    void WriteScalar(string text)
    {
        BeginEntry(Condition.Value);
        TextWriter.Write(text);
    }

    void Open(char bracket, WriterContext inner)
    {
        if (Depth == JsonReader.MaxDepth)
            throw JsonException.TooDeep();
        BeginEntry(Condition.NotAProperty);
        TextWriter.Write(bracket);
        contexts.Push(inner);
    }

    void Close(char bracket, Condition condition)
    {
        Check(condition);
        if (Depth > 0)
            contexts.Pop();
        complete = Depth == 0;
        BreakLine();
        TextWriter.Write(bracket);
    }

    void BeginEntry(Condition condition)
    {
        Check(condition);
        if (Context.ExpectingValue)
        {
            Context.ExpectingValue = false;
            return;
        }
        if (Context.Count++ > 0)
            TextWriter.Write(',');
        if (Depth > 0)
            BreakLine();
    }

    void BreakLine()
    {
        if (PrettyPrint)
            TextWriter.Write("\n" + new string('\t', Depth * IndentValue));
    }

    void Check(Condition condition)
    {
        if (!Validate)
            return;

        bool nameIsDue = Context.InObject && !Context.ExpectingValue;
        string? problem = condition switch
        {
            _ when complete => "A complete JSON symbol has already been written",
            Condition.InArray when !Context.InArray => "Can't close an array here",
            Condition.InObject when !nameIsDue => "Can't close an object here",
            Condition.NotAProperty when nameIsDue => "Expected a property",
            Condition.Property when !nameIsDue => "Can't add a property here",
            Condition.Value when !Context.InArray && !Context.ExpectingValue => "Can't add a value here",
            _ => null,
        };
        if (problem != null)
            throw new JsonException(problem);
    }

    /// <summary>An open container, or the top level.</summary>
    sealed class WriterContext
    {
        public int Count;
        public bool InArray;
        public bool InObject;
        public bool ExpectingValue;

        /// <summary>The length of the longest name so far, to which later names are padded.</summary>
        public int Padding;
    }
}
