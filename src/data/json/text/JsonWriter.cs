/*
 * Writes JSON piece by piece to a text sink while a stack of contexts remembers which containers
 * are open. Scalars, names and opening brackets pass through BeginEntry, which checks the call and
 * puts the comma and line break before it; closing brackets go through Close. A name must be
 * followed by its value, and once the outermost container is closed, Reset must be called before
 * more is written, unless Validate is off.
 */
using System.Globalization;
using System.Text;

namespace Vantor.Data.Json;

/// <summary>Writes one top-level object or array, compact or indented, and checks that the calls form JSON.</summary>
public class JsonWriter
{
    /// <summary>
    /// A float is widened to double before it is formatted, and seven digits cut off what the
    /// widening reveals: 0.1f is written as 0.1, not 0.10000000149.
    /// </summary>
    const string SingleFormat = "G7";
    const string DoubleFormat = "G15";

    static readonly NumberFormatInfo number_format = NumberFormatInfo.InvariantInfo;

    /// <summary>
    /// The bottom context stands for the top level. Close does not pop it, so there is a context to
    /// peek at even before the first bracket.
    /// </summary>
    readonly Stack<WriterContext> ctx_stack = new([new WriterContext()]);
    /// <summary>
    /// Set only by the parameterless constructor; null when the text goes to a caller's sink, which
    /// Reset then leaves as it is.
    /// </summary>
    readonly StringBuilder? inst_string_builder;
    readonly TextWriter writer;
    bool has_reached_end;
    int indent_value = 1;
    bool pretty_print;
    bool validate = true;

    public JsonWriter() => writer = new StringWriter(inst_string_builder = new StringBuilder());

    public JsonWriter(StringBuilder sb) : this(new StringWriter(sb)) { }

    public JsonWriter(TextWriter writer) => this.writer = writer ?? throw new ArgumentNullException(nameof(writer));

    /// <summary>What a call needs of the place where it writes.</summary>
    enum Condition { InArray, InObject, NotAProperty, Property, Value }

    public bool PrettyPrint { get => pretty_print; set => pretty_print = value; }

    /// <summary>
    /// Turning this off skips the checks on call order alone; the nesting limit and the refusal of
    /// a null name remain.
    /// </summary>
    public bool Validate { get => validate; set => validate = value; }

    /// <summary>Tabs for each open container.</summary>
    public int IndentValue { get => indent_value; set => indent_value = value; }

    public TextWriter TextWriter => writer;

    WriterContext context => ctx_stack.Peek();

    /// <summary>
    /// The bottom context is not a container, hence the minus one: inside [{ the stack holds three
    /// contexts and the depth is 2.
    /// </summary>
    int Depth => ctx_stack.Count - 1;

    int indentation => Depth * indent_value;

    public void WriteObjectStart() => Open('{', new WriterContext { InObject = true });

    public void WriteObjectEnd() => Close('}', Condition.InObject);

    public void WriteArrayStart() => Open('[', new WriterContext { InArray = true });

    public void WriteArrayEnd() => Close(']', Condition.InArray);

    public void WritePropertyName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        BeginEntry(Condition.Property);
        writer.Write(JsonText.Quote(name));
        if (pretty_print)
        {
            // Pads names so that the colons line up: after "name", the name "x" gets 4 - 1 + 1 = 4
            // spaces. Padding only grows as names arrive, so lines above a longer name keep their
            // narrower column.
            context.Padding = Math.Max(context.Padding, name.Length);
            writer.Write(new string(' ', context.Padding - name.Length + 1));
        }
        writer.Write(pretty_print ? ": " : ":");
        // Makes the next BeginEntry treat its piece as this name's value, with no comma or line
        // break before it.
        context.ExpectingValue = true;
    }

    public void Write(bool value) => WriteScalar(value ? "true" : "false");

    public void Write(int value) => Write((long)value);

    public void Write(long value) => WriteScalar(value.ToString(number_format));

    public void Write(ulong value) => WriteScalar(value.ToString(number_format));

    public void Write(float value) => WriteScalar(JsonText.Fraction(value, SingleFormat));

    public void Write(double value) => WriteScalar(JsonText.Fraction(value, DoubleFormat));

    /// <summary>
    /// No point is added here, unlike for float and double, so the integers that the mapper sends
    /// as decimals stay integers: 5 is written as 5 and not 5.0.
    /// </summary>
    public void Write(decimal value) => WriteScalar(value.ToString(number_format));

    /// <summary>Writes a string, or the null literal.</summary>
    public void Write(string? value) => WriteScalar(value == null ? "null" : JsonText.Quote(value));

    /// <summary>Makes the writer ready for another top-level value, and empties its own buffer.</summary>
    public void Reset()
    {
        // The settings for layout and validation are kept; only the state of the text is cleared.
        has_reached_end = false;
        ctx_stack.Clear();
        ctx_stack.Push(new WriterContext());
        inst_string_builder?.Clear();
    }

    /// <summary>What was written; empty when it went to a caller's buffer or sink.</summary>
    public override string ToString() => inst_string_builder?.ToString() ?? "";

    void WriteScalar(string text)
    {
        // The text was formatted before this call, so a NaN that JsonText.Fraction refuses leaves
        // no stray comma or count behind.
        BeginEntry(Condition.Value);
        writer.Write(text);
    }

    void Open(char bracket, WriterContext inner)
    {
        // The limit is the reader's own, so nesting that is accepted here can be read back.
        if (Depth == JsonReader.MaxDepth)
            throw JsonException.TooDeep();
        // Must run before the push, because the comma and the count belong to the container around
        // the new one.
        BeginEntry(Condition.NotAProperty);
        writer.Write(bracket);
        ctx_stack.Push(inner);
    }

    void Close(char bracket, Condition condition)
    {
        Check(condition);
        // The pop comes before BreakLine so that the bracket lines up with the line that opened
        // the container, one level further out than its contents.
        if (Depth > 0)
            ctx_stack.Pop();
        has_reached_end = Depth == 0;
        BreakLine();
        writer.Write(bracket);
    }

    void BeginEntry(Condition condition)
    {
        Check(condition);
        // A value after its name belongs to an entry already counted. In {"a":1,"b":2} the name a
        // raises Count to 1, its value only clears the flag, and the name b finds 1 and writes the
        // comma.
        if (context.ExpectingValue)
        {
            context.ExpectingValue = false;
            return;
        }
        if (context.Count++ > 0)
            writer.Write(',');
        // The outermost bracket gets no line break, so indented text does not begin with an empty
        // line.
        if (Depth > 0)
            BreakLine();
    }

    void BreakLine()
    {
        if (pretty_print)
            writer.Write("\n" + new string('\t', indentation));
    }

    /// <summary>
    /// Callers run this before they write or change state, so a refused call leaves both the output
    /// and the contexts as they were.
    /// </summary>
    void Check(Condition condition)
    {
        if (!validate)
            return;

        // True inside an object when the next call must be a name or the closing brace, and false
        // between a name and its value.
        bool nameIsDue = context.InObject && !context.ExpectingValue;
        // The first matching arm wins, so a finished text is reported before any complaint about
        // position. At the top level a bracket passes, but a scalar or a name is refused.
        string? problem = condition switch
        {
            _ when has_reached_end => "A complete JSON symbol has already been written",
            Condition.InArray when !context.InArray => "Can't close an array here",
            Condition.InObject when !nameIsDue => "Can't close an object here",
            Condition.NotAProperty when nameIsDue => "Expected a property",
            Condition.Property when !nameIsDue => "Can't add a property here",
            Condition.Value when !context.InArray && !context.ExpectingValue => "Can't add a value here",
            _ => null,
        };
        if (problem != null)
            throw new JsonException(problem);
    }

    /// <summary>An open container, or the top level.</summary>
    sealed class WriterContext
    {
        /// <summary>
        /// Entries begun so far; in an object the names are counted and their values are not.
        /// </summary>
        public int Count;
        /// <summary>
        /// This and InObject are both false in the context of the top level.
        /// </summary>
        public bool InArray;
        public bool InObject;
        public bool ExpectingValue;

        /// <summary>The length of the longest name so far, to which later names are padded.</summary>
        public int Padding;
    }
}
