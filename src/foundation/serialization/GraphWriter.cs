/*
 * Turns a graph into bytes entirely within the constructor; ToArray only copies the result. The
 * root is scheduled, then the queue is drained: WriteObject writes one object's header and values,
 * and WriteValue either writes a value in place or schedules it and leaves a reference. Schedule
 * gives out the ids, which along with lastId are shared with the part that writes headers.
 * Completion hooks run last, after the end mark.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Vantor.Serialization;

/// <summary>
/// Writes one graph as MS-NRBF records. Texts and structures are written where they occur; any other object is
/// referred to by its id and written later, breadth first, so cycles and long chains need no recursion.
/// </summary>
sealed partial class GraphWriter
{
    const int NoHeaders = -1;
    const int MajorVersion = 1;
    const int MinorVersion = 0;

    readonly MemoryStream bytes = new();
    readonly BinaryWriter output;
    /// <summary>
    /// Compared by reference, so two equal but distinct objects stay two objects when read back.
    /// </summary>
    readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    readonly Queue<object> waiting = [];
    /// <summary>
    /// Counts up before use, so the root gets 1.
    /// </summary>
    int lastId;

    public GraphWriter(object root)
    {
        ArgumentNullException.ThrowIfNull(root);
        output = new BinaryWriter(bytes);
        Begin(SerializationRecordType.SerializedStreamHeader, Schedule(root));
        output.Write(NoHeaders);
        output.Write(MajorVersion);
        output.Write(MinorVersion);
        // Writing an object may queue more. The loop still ends on cycles, because an object
        // enters the queue only when it gets its id.
        while (waiting.TryDequeue(out object? value))
            WriteObject(value, ids[value]);
        Begin(SerializationRecordType.MessageEnd);

        foreach (object value in ids.Keys)
            ObjectState.Notify<OnSerializedAttribute>(value);
    }

    /// <summary>Every class that the stream names as that of an object or of an array's elements.</summary>
    public HashSet<Type> WrittenTypes { get; } = [];

    public byte[] ToArray() => bytes.ToArray();

    /// <summary>
    /// The id is given on scheduling, not on writing. If A (1) refers to B (2) and B back to A, B
    /// finds 1 already there and nothing is queued again.
    /// </summary>
    int Schedule(object value)
    {
        if (ids.TryGetValue(value, out int id))
            return id;
        waiting.Enqueue(value);
        return ids[value] = ++lastId;
    }

    void WriteObject(object value, int id)
    {
        switch (value)
        {
            // Only a root text arrives here from the queue; others come straight from WriteValue.
            case string text:
                Begin(SerializationRecordType.BinaryObjectString, id);
                output.Write(text);
                break;
            case Array array:
                WriteArray(array, id);
                break;
            default:
                (Type type, List<StoredMember> members) = ObjectState.Capture(value);
                WriteClassHeader(type, members, id);
                // SlotOf gives the same answer here as it did for the header, so each value has
                // the form announced.
                foreach (StoredMember member in members)
                    WriteValue(member.Value, SlotOf(member));
                break;
        }
    }

    void WriteValue(object? value, Type slot)
    {
        // The order of cases matters. An int in an int slot is bare, but in an object slot it
        // needs its type code first. A text is written in full where first met and referred to
        // after that.
        if (value is null)
            Begin(SerializationRecordType.ObjectNull);
        else if (Primitives.Includes(value.GetType()))
            WritePrimitive(value, withType: !Primitives.Includes(slot));
        else if (slot.IsValueType)
            WriteObject(value, -++lastId); // Nothing can refer to a structure; a negative id says so.
        else if (value is string && !ids.ContainsKey(value))
            WriteObject(value, ids[value] = ++lastId);
        else
            Begin(SerializationRecordType.MemberReference, Schedule(value));
    }

    void WritePrimitive(object value, bool withType)
    {
        if (withType)
        {
            Begin(SerializationRecordType.MemberPrimitiveTyped);
            output.Write(Primitives.CodeOf(value.GetType()));
        }
        Primitives.Write(output, value);
    }

    void WriteArray(Array array, int id)
    {
        Type element = array.GetType().GetElementType()!;
        WriteArrayHeader(array, element, id);
        if (Primitives.Includes(element))
        {
            Primitives.WriteAll(output, array);
            return;
        }

        // Nulls are held back and counted until a value or the end of the array. For null, null, A
        // this writes one run of 2, then A.
        int nulls = 0;
        foreach (object? value in array)
        {
            if (value is null)
            {
                nulls++;
                continue;
            }
            WriteNulls(nulls);
            nulls = 0;
            WriteValue(value, element);
        }
        // Without this, nulls at the end would be missing and the reader would run short of
        // elements.
        WriteNulls(nulls);
    }

    void WriteNulls(int count)
    {
        // A run of 300 needs the four-byte count, 2 to 255 fit in one byte, a single null is a
        // bare record, and 0 writes nothing.
        if (count > byte.MaxValue)
            Begin(SerializationRecordType.ObjectNullMultiple, count);
        else if (count > 1)
            output.Write([(byte)SerializationRecordType.ObjectNullMultiple256, (byte)count]);
        else if (count == 1)
            Begin(SerializationRecordType.ObjectNull);
    }

    void Begin(SerializationRecordType record) => output.Write((byte)record);

    void Begin(SerializationRecordType record, int firstField)
    {
        Begin(record);
        output.Write(firstField);
    }
}
