using System.Formats.Nrbf;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Vantor.Serialization;

/// <summary>
/// Graphs of <c>[Serializable]</c> objects as MS-NRBF streams. A stream never decides what is built: the caller names
/// the root type, and only it, its declared member types and their subclasses can come out.
/// </summary>
public static class ObjectGraph
{
    public static byte[] Write(object root) => new GraphWriter(root).ToArray();

    /// <exception cref="InvalidCastException">The root is not a <typeparamref name="T"/>.</exception>
    /// <exception cref="SerializationException">The stream is damaged, oversized or holds another type.</exception>
    public static T Read<T>(Stream stream) => (T)Read(stream, _ => typeof(T));

    /// <summary>As <see cref="Read{T}"/>, with the type to expect picked by the root's stored name.</summary>
    public static object Read(Stream stream, Func<TypeName, Type> expectedRoot) => Guarded(() =>
    {
        long bytes = stream.CanSeek ? stream.Length - stream.Position : long.MaxValue;
        SerializationRecord root = NrbfDecoder.Decode(stream, leaveOpen: true);
        Type expected = expectedRoot(root.TypeName);
        ExpectedTypes types = ExpectedTypes.Under(expected);
        if (!expected.IsAssignableFrom(types.Find(root.TypeName)))
            throw new InvalidCastException($"The stream holds a {root.TypeName.Name}, not a {expected.Name}.");
        return new GraphReader(types, GraphLimits.Untrusted(bytes)).Read(root);
    });

    /// <summary>Writes a graph and reads it back. The bytes are our own, so whatever was written is built.</summary>
    public static T Copy<T>(T root) where T : notnull
    {
        var writer = new GraphWriter(root);
        var reader = new GraphReader(new ExpectedTypes(writer.WrittenTypes), GraphLimits.None);
        return (T)Guarded(() => reader.Read(NrbfDecoder.Decode(new MemoryStream(writer.ToArray()))));
    }

    // Bad bytes surface as many kinds of exception, from the decoder, from reflection and from the classes built.
    static object Guarded(Func<object> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is not (SerializationException or InvalidCastException))
        {
            Exception cause = error is TargetInvocationException { InnerException: { } inner } ? inner : error;
            throw new SerializationException($"The stream cannot be read: {cause.Message}", cause);
        }
    }
}
