/*
 * Writes the descriptive start of a record, which the other part of the class follows with the
 * values. WriteClassHeader spells out a class with its members once and afterwards points back to
 * that description by id, while WriteArrayHeader describes each array afresh. Both first declare
 * the libraries they will cite, because bytes go out at once and a library's id must exist before
 * it is used. SlotOf and KindOf decide how a member is announced, and the value written later has
 * to match that.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Vantor.Serialization;

// The part of a record that describes its class or its array, and the library records that those refer to.
sealed partial class GraphWriter
{
    readonly Dictionary<string, int> libraryIds = [];
    /// <summary>
    /// Id is that of the first object written with this shape, and later objects cite it.
    /// </summary>
    readonly List<(Type Type, (string Name, Type Slot)[] Members, int Id)> described = [];

    /// <summary>A member is announced by the type of its value, unless it is declared to take any object.</summary>
    static Type SlotOf(StoredMember member)
    {
        // A null in a value-type member can only be an empty nullable, so it is announced as an
        // object. An int? holding 5 is boxed as an int, which differs from the declared type, and
        // becomes an object too. An IList<int> member holding a List<int> is announced as the
        // list.
        Type? actual = member.Value?.GetType();
        if (actual is null)
            return member.Type.IsValueType ? typeof(object) : member.Type;
        bool boxed = actual.IsValueType && actual != member.Type;
        return boxed || member.Type == typeof(object) ? typeof(object) : actual;
    }

    /// <summary>
    /// The order matters: primitives, texts and object are system types as well, and would
    /// otherwise end up as SystemClass.
    /// </summary>
    static SlotKind KindOf(Type slot) => slot switch
    {
        _ when Primitives.Includes(slot) => SlotKind.Primitive,
        _ when slot == typeof(string) => SlotKind.String,
        _ when slot == typeof(object) => SlotKind.Object,
        _ when slot == typeof(string[]) => SlotKind.StringArray,
        _ when slot == typeof(object[]) => SlotKind.ObjectArray,
        { IsSZArray: true } when Primitives.Includes(slot.GetElementType()!) => SlotKind.PrimitiveArray,
        _ => StoredNames.IsSystem(slot) ? SlotKind.SystemClass : SlotKind.Class,
    };

    void WriteClassHeader(Type type, List<StoredMember> members, int id)
    {
        (string Name, Type Slot)[] shape = [.. members.Select(member => (member.Name, SlotOf(member)))];
        // Two objects of one class may store different members, so the class alone does not find a description.
        int known = described.FindIndex(entry => entry.Type == type && entry.Members.SequenceEqual(shape));
        // Names, slots and their order must all agree, since the short record repeats none of
        // them.
        if (known >= 0)
        {
            Begin(SerializationRecordType.ClassWithId, id);
            output.Write(described[known].Id);
            return;
        }
        described.Add((type, shape, id));
        WrittenTypes.Add(type);
        WriteDescription(type, shape, id);
    }

    void WriteDescription(Type type, (string Name, Type Slot)[] members, int id)
    {
        DeclareLibraryOf(type);
        foreach ((_, Type slot) in members)
            DeclareLibraryOf(slot);

        bool isSystem = StoredNames.IsSystem(type);
        Begin(isSystem
            ? SerializationRecordType.SystemClassWithMembersAndTypes
            : SerializationRecordType.ClassWithMembersAndTypes, id);
        output.Write(StoredNames.ClassOf(type));
        output.Write(members.Length);
        foreach ((string name, _) in members)
            output.Write(name);
        // Kinds and details are separate runs. For an int and a string member the kinds are 0 and
        // 1, then comes the int's code 8 and nothing for the string.
        foreach ((_, Type slot) in members)
            output.Write((byte)KindOf(slot));
        foreach ((_, Type slot) in members)
            WriteSlotDetail(slot);
        if (!isSystem)
            output.Write(libraryIds[StoredNames.LibraryOf(type)]);
    }

    void WriteArrayHeader(Array array, Type element, int id)
    {
        WrittenTypes.Add(array.GetType());
        // Only one-dimensional arrays of primitives, string or object have short records. An
        // int[,] or int[][] takes the general one, with its shape and element kind.
        SerializationRecordType record = KindOf(array.GetType()) switch
        {
            SlotKind.PrimitiveArray => SerializationRecordType.ArraySinglePrimitive,
            SlotKind.StringArray => SerializationRecordType.ArraySingleString,
            SlotKind.ObjectArray => SerializationRecordType.ArraySingleObject,
            _ => SerializationRecordType.BinaryArray,
        };
        DeclareLibraryOf(element);
        Begin(record, id);
        if (record == SerializationRecordType.BinaryArray)
        {
            WriteDimensions(array, element);
            output.Write((byte)KindOf(element));
        }
        else
        {
            output.Write(array.Length);
        }
        WriteSlotDetail(element);
    }

    void WriteDimensions(Array array, Type element)
    {
        // Rank wins over nesting: a two-dimensional array whose elements are arrays is stored as
        // rectangular.
        ArrayShape flat = element.IsArray ? ArrayShape.Jagged : ArrayShape.Single;
        output.Write((byte)(array.Rank > 1 ? ArrayShape.Rectangular : flat));
        output.Write(array.Rank);
        for (int dimension = 0; dimension < array.Rank; dimension++)
        {
            // Only lengths are stored, so another lower bound would be lost.
            if (array.GetLowerBound(dimension) != 0)
                throw new SerializationException("An array must start at index 0.");
            output.Write(array.GetLength(dimension));
        }
    }

    /// <summary>
    /// Needs DeclareLibraryOf to have run for this slot, or the library lookup throws. Strings and
    /// objects have no detail.
    /// </summary>
    void WriteSlotDetail(Type slot)
    {
        SlotKind kind = KindOf(slot);
        if (kind is SlotKind.Primitive or SlotKind.PrimitiveArray)
            output.Write(Primitives.CodeOf(slot.GetElementType() ?? slot));
        if (kind is SlotKind.SystemClass or SlotKind.Class)
            output.Write(StoredNames.ClassOf(slot));
        if (kind is SlotKind.Class)
            output.Write(libraryIds[StoredNames.LibraryOf(slot)]);
    }

    void DeclareLibraryOf(Type type)
    {
        string library = StoredNames.LibraryOf(type);
        if (StoredNames.IsSystem(type) || libraryIds.ContainsKey(library))
            return;
        // Libraries draw on the same counter as objects, so no id is given twice.
        Begin(SerializationRecordType.BinaryLibrary, libraryIds[library] = ++lastId);
        output.Write(library);
    }
}
