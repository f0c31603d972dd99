using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace Vantor.Serialization;

/// <summary>
/// The types that one read may build, found by class name alone: the libraries and versions that a stream names are
/// never loaded. Primitives, texts and arrays of any expected type are always among them.
/// </summary>
sealed class ExpectedTypes
{
    static readonly ConcurrentDictionary<Type, ExpectedTypes> ByRoot = [];
    static readonly TypeNameParseOptions OwnNames = new() { MaxNodes = int.MaxValue };

    readonly Dictionary<string, Type> byName = [];

    public ExpectedTypes(IEnumerable<Type> types)
    {
        foreach (Type type in types.Concat(Primitives.Types).Append(typeof(string)).Append(typeof(object)))
        {
            Type innermost = type;
            while (innermost.IsArray)
                innermost = innermost.GetElementType()!;
            byName[KeyOf(TypeName.Parse(innermost.FullName, OwnNames))] = innermost;
        }
    }

    /// <summary>The root, the types declared by its members and by theirs, and our own subclasses of each.</summary>
    public static ExpectedTypes Under(Type root) => ByRoot.GetOrAdd(root, static root =>
    {
        HashSet<Type> reached = [root];
        var open = new Stack<Type>(reached);
        while (open.TryPop(out Type? type))
        {
            foreach (Type related in RelatedTo(type).Where(reached.Add))
                open.Push(related);
        }
        return new ExpectedTypes(reached);
    });

    public Type? Find(TypeName name)
    {
        if (!name.IsArray)
            return byName.GetValueOrDefault(KeyOf(name));
        Type? element = Find(name.GetElementType());
        return name.IsSZArray ? element?.MakeArrayType() : element?.MakeArrayType(name.GetArrayRank());
    }

    static string KeyOf(TypeName name)
    {
        if (name.IsArray)
            return $"{KeyOf(name.GetElementType())}[{name.GetArrayRank()}]";
        if (!name.IsConstructedGenericType)
            return name.FullName;
        string arguments = string.Join(',', name.GetGenericArguments().Select(KeyOf));
        return $"{name.GetGenericTypeDefinition().FullName}<{arguments}>";
    }

    static IEnumerable<Type> RelatedTo(Type type)
    {
        if (type.IsArray)
            return [type.GetElementType()!];
        // Everything is a subclass of some base-library type, so those admit none.
        IEnumerable<Type> kinds = StoredNames.IsOwn(type)
            ? ContentTypes.Derived(type).Where(subclass => subclass.IsSerializable)
            : CollectionsBehind(type);
        if (!type.IsSerializable)
            return kinds;
        return kinds.Concat(typeof(ISerializable).IsAssignableFrom(type)
            ? ObjectState.Lineage(type).SelectMany(CustomMemberTypes)
            : ObjectState.FieldsOf(type).Select(field => field.FieldType));
    }

    /// <summary>What a member declared as a collection interface can be expected to hold.</summary>
    static IEnumerable<Type> CollectionsBehind(Type type)
    {
        Type[] arguments = type.IsInterface ? type.GenericTypeArguments : [];
        return new[] { typeof(List<>), typeof(HashSet<>), typeof(Dictionary<,>) }
            .Where(collection => collection.GetGenericArguments().Length == arguments.Length)
            .Select(collection => collection.MakeGenericType(arguments))
            .Where(type.IsAssignableFrom);
    }

    /// <summary>A class that serialises itself does not say what it stores, so all that it declares counts.</summary>
    static IEnumerable<Type> CustomMemberTypes(Type type)
    {
        if (!StoredNames.IsOwn(type))
            return HashCollectionParts(type);
        IEnumerable<FieldInfo> fields = type.GetFields(ObjectState.Declared).Where(field => !field.IsNotSerialized);
        return fields.Select(field => field.FieldType)
            .Concat(type.GetProperties(ObjectState.Declared).Select(property => property.PropertyType));
    }

    /// <summary>A dictionary stores its pairs and its comparer; a set its elements and its comparer.</summary>
    static IEnumerable<Type> HashCollectionParts(Type type)
    {
        Type[] arguments = type.GenericTypeArguments;
        if (arguments is not [Type key, ..])
            yield break;
        yield return arguments.Length == 2 ? typeof(KeyValuePair<,>).MakeGenericType(arguments) : key;

        object standard = typeof(EqualityComparer<>).MakeGenericType(key).GetProperty("Default")!.GetValue(null)!;
        foreach (object comparer in new[] { standard, StringComparer.Ordinal })
            yield return ObjectState.Capture(comparer).Type;
    }
}
