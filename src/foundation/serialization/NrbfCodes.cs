/*
 * Holds the codes that announce what follows in the stream, and the table that writes primitive
 * values. The table alone decides what counts as primitive, both for the writer and for the types
 * a read expects. Callers ask Includes first, because CodeOf and Write throw for a type outside
 * the table.
 */
using System.Globalization;

namespace Vantor.Serialization;

/// <summary>How a class record announces the type of a member, or an array record that of its elements.</summary>
enum SlotKind : byte { Primitive, String, Object, SystemClass, Class, ObjectArray, StringArray, PrimitiveArray }

/// <summary>
/// The position of each name is the byte written, so the order must not change.
/// </summary>
enum ArrayShape : byte { Single, Jagged, Rectangular }

/// <summary>The values that the format stores bare, without a record of their own.</summary>
static class Primitives
{
    const int DateKindShift = 62;

    /// <summary>
    /// Looked up by exact type: an enum is not found under its underlying int, and is stored as a
    /// structure instead.
    /// </summary>
    static readonly Dictionary<Type, (byte Code, Action<BinaryWriter, object> Write)> Table = new()
    {
        [typeof(bool)] = (1, (output, value) => output.Write((bool)value)),
        [typeof(byte)] = (2, (output, value) => output.Write((byte)value)),
        [typeof(char)] = (3, (output, value) => output.Write((char)value)),
        [typeof(decimal)] = (5, (output, value) => output.Write(Digits((decimal)value))),
        [typeof(double)] = (6, (output, value) => output.Write((double)value)),
        [typeof(short)] = (7, (output, value) => output.Write((short)value)),
        [typeof(int)] = (8, (output, value) => output.Write((int)value)),
        [typeof(long)] = (9, (output, value) => output.Write((long)value)),
        [typeof(sbyte)] = (10, (output, value) => output.Write((sbyte)value)),
        [typeof(float)] = (11, (output, value) => output.Write((float)value)),
        [typeof(TimeSpan)] = (12, (output, value) => output.Write(((TimeSpan)value).Ticks)),
        [typeof(DateTime)] = (13, (output, value) => output.Write(Bits((DateTime)value))),
        [typeof(ushort)] = (14, (output, value) => output.Write((ushort)value)),
        [typeof(uint)] = (15, (output, value) => output.Write((uint)value)),
        [typeof(ulong)] = (16, (output, value) => output.Write((ulong)value)),
    };

    public static IEnumerable<Type> Types => Table.Keys;

    public static bool Includes(Type type) => Table.ContainsKey(type);

    public static byte CodeOf(Type type) => Table[type].Code;

    public static void Write(BinaryWriter output, object value) => Table[value.GetType()].Write(output, value);

    /// <summary>
    /// The exact type test matters for bytes, as the runtime also lets an sbyte[] pass as a byte[].
    /// </summary>
    public static void WriteAll(BinaryWriter output, Array values)
    {
        // Characters go together, because half a surrogate pair has no UTF-8 form.
        if (values is char[] characters)
            output.Write(characters);
        else if (values.GetType() == typeof(byte[]))
            output.Write((byte[])values);
        else
        {
            // Arrays of several dimensions are walked with the last index moving fastest.
            foreach (object value in values)
                Write(output, value);
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    static string Digits(decimal number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Ticks stay below 2^62, which leaves the top two bits for the kind: Utc (1) sets bit 62,
    /// Local (2) sets the sign bit.
    /// </summary>
    static long Bits(DateTime date) => date.Ticks | (long)date.Kind << DateKindShift;
}
