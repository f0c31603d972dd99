using System.Collections;
using System.Formats.Nrbf;
using System.Runtime.CompilerServices;
using System.Runtime.Serialization;

namespace Vantor.Serialization;

/// <summary>How deep a graph may nest, and how many array elements it may hold in all.</summary>
readonly record struct GraphLimits(int Depth, long Elements)
{
    const int UntrustedDepth = 256;
    const long UntrustedElements = 1 << 22;
    const long ElementsPerByte = 8;
    const long SparseElements = 256;

    public static readonly GraphLimits None = new(int.MaxValue, long.MaxValue);

    /// <summary>
    /// For a stream of that many bytes. An element takes a byte at least, but for nulls: a run of them takes five
    /// bytes whatever its length. A list's spare room and sparse arrays need some of those, but not millions.
    /// </summary>
    public static GraphLimits Untrusted(long bytes)
    {
        long elements = SparseElements + ElementsPerByte * Math.Min(bytes, UntrustedElements);
        return new(UntrustedDepth, Math.Min(elements, UntrustedElements));
    }
}

/// <summary>
/// Builds the objects of a decoded stream, of expected types only. An object's members are complete before it is
/// given them, unless they lead back to it.
/// </summary>
sealed class GraphReader(ExpectedTypes types, GraphLimits limits)
{
    const int SmallestHashTable = 3;

    readonly Dictionary<SerializationRecord, object> built = new(ReferenceEqualityComparer.Instance);
    readonly List<object> completed = [];
    long elementsLeft = limits.Elements;

    public object Read(SerializationRecord root)
    {
        object graph = Build(root, depth: 0)!;
        foreach (object value in completed)
        {
            ObjectState.Notify<OnDeserializedAttribute>(value);
            (value as IDeserializationCallback)?.OnDeserialization(null);
        }
        return graph;
    }

    object? Build(object? stored, int depth)
    {
        if (stored is not SerializationRecord record)
            return stored;
        if (record is PrimitiveTypeRecord primitive)
            return primitive.Value;
        if (built.TryGetValue(record, out object? known))
            return known;
        if (depth > limits.Depth || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new SerializationException("The objects are nested too deeply.");

        Type type = types.Find(record.TypeName)
            ?? throw new SerializationException($"A {record.TypeName.FullName} is not expected here.");
        return record is ArrayRecord array
            ? BuildArray(array, type, depth + 1)
            : BuildObject((ClassRecord)record, type, depth + 1);
    }

    object BuildObject(ClassRecord record, Type type, int depth)
    {
        ObjectState.RequireSerializable(type);
        object value = built[record] = RuntimeHelpers.GetUninitializedObject(type);
        var members = new OrderedDictionary<string, object?>();
        foreach (string name in record.MemberNames)
            members[name] = Build(record.GetRawValue(name), depth);
        if (value is IEnumerable)
            DistrustSizes(type, members);
        ObjectState.Restore(value, members);
        completed.Add(value);
        return value;
    }

    Array BuildArray(ArrayRecord record, Type type, int depth)
    {
        int[] lengths = record.Lengths.ToArray();
        elementsLeft -= lengths.Aggregate(1L, (product, length) => checked(product * length));
        if (elementsLeft < 0)
            throw new SerializationException("The arrays are too large.");

        // Primitives and texts come ready; anything else comes as records.
        Array stored = record.GetArray(type);
        Array array = stored.GetType() == type ? stored : Array.CreateInstanceFromArrayType(type, lengths);
        built[record] = array;
        if (array == stored && type.GetElementType() != typeof(object))
            return array;

        int[] indices = new int[lengths.Length];
        foreach (object? element in stored)
        {
            array.SetValue(Build(element, depth), indices);
            for (int dimension = lengths.Length - 1; dimension >= 0; dimension--)
            {
                indices[dimension] = (indices[dimension] + 1) % lengths[dimension];
                if (indices[dimension] > 0)
                    break;
            }
        }
        return array;
    }

    /// <summary>The base library's collections take the sizes that they stored on trust.</summary>
    static void DistrustSizes(Type type, OrderedDictionary<string, object?> members)
    {
        // A hash table allocates its stored size at once, but grows just as well from a small one.
        bool isHashed = ObjectState.Lineage(type)
            .Any(level => !StoredNames.IsOwn(level) && level.IsAssignableTo(typeof(ISerializable)));
        foreach (string name in (ReadOnlySpan<string>)(isHashed ? ["HashSize", "Capacity"] : []))
        {
            if (members.TryGetValue(name, out object? size))
                members[name] = Math.Min((int)size!, SmallestHashTable);
        }

        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
            return;
        if (!(members["_items"] is Array items && members["_size"] is int count && (uint)count <= items.Length))
            throw new SerializationException("A list's size does not fit its items.");
    }
}
