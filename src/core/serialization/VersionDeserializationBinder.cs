using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Zel.Serialize;

/// <summary>Finds a stored class in the toolkit as it is now, whatever library or version was stored.</summary>
public sealed class VersionDeserializationBinder : SerializationBinder
{
    public override Type? BindToType(string? assemblyName, string? typeName)
    {
        // A name with type arguments would have the runtime load the libraries that those mention.
        bool isPlain = TypeName.TryParse(typeName, out TypeName? name)
            && name is { IsSimple: true, AssemblyName: null };
        return isPlain && !string.IsNullOrEmpty(assemblyName) ? GetType().Assembly.GetType(typeName!) : null;
    }
}
