using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Serialization;

namespace Vantor.Serialization;

/// <summary>One stored member: its name, the type it is declared as, and its value.</summary>
readonly record struct StoredMember(string Name, Type Type, object? Value);

/// <summary>Takes an object apart into named members and puts it together, by its fields or its own code.</summary>
static class ObjectState
{
    public const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly StreamingContext Context = new(StreamingContextStates.All);
    static readonly FormatterConverter Converter = new();

    /// <summary>By type, a call of its (SerializationInfo, StreamingContext) constructor on a blank object.</summary>
    static readonly ConcurrentDictionary<Type, Action<object, SerializationInfo, StreamingContext>> Constructors = [];

    public static void RequireSerializable(Type type)
    {
        if (!type.IsSerializable || type.IsAbstract || type.IsSubclassOf(typeof(Delegate)))
            throw new SerializationException($"{type} is not serializable.");
    }

    /// <summary>The members to store, and the class to store them as: custom serialisation may name another.</summary>
    public static (Type Type, List<StoredMember> Members) Capture(object value)
    {
        Type type = value.GetType();
        RequireSerializable(type);
        Notify<OnSerializingAttribute>(value);
        List<StoredMember> members = [];
        if (value is ISerializable custom)
        {
            var info = new SerializationInfo(type, Converter);
            custom.GetObjectData(info, Context);
            type = info.ObjectType;
            foreach (SerializationEntry entry in info)
                members.Add(new StoredMember(entry.Name, entry.ObjectType, entry.Value));
        }
        else
        {
            foreach (FieldInfo field in FieldsOf(type))
                members.Add(new StoredMember(field.Name, field.FieldType, field.GetValue(value)));
        }
        return (type, members);
    }

    /// <summary>Fills a blank object. Members and fields that do not pair up by name are passed over.</summary>
    public static void Restore(object blank, OrderedDictionary<string, object?> members)
    {
        Type type = blank.GetType();
        Notify<OnDeserializingAttribute>(blank);
        if (blank is ISerializable)
        {
            var info = new SerializationInfo(type, Converter);
            foreach ((string name, object? value) in members)
                info.AddValue(name, value);
            Constructors.GetOrAdd(type, CallerOfStreamConstructor)(blank, info, Context);
            return;
        }
        foreach (FieldInfo field in FieldsOf(type))
        {
            if (members.TryGetValue(field.Name, out object? value))
                field.SetValue(blank, value);
        }
    }

    /// <summary>Calls the object's methods that carry the annotation, those of its base classes first.</summary>
    public static void Notify<TAttribute>(object value) where TAttribute : Attribute
    {
        foreach (MethodInfo method in Hooks<TAttribute>.Of(value.GetType()))
            method.Invoke(value, [Context]);
    }

    public static IEnumerable<FieldInfo> FieldsOf(Type type) =>
        FormatterServices.GetSerializableMembers(type, Context).Cast<FieldInfo>();

    /// <summary>The type and its base classes, from the most basic on.</summary>
    public static IEnumerable<Type> Lineage(Type? type) => type is null ? [] : Lineage(type.BaseType).Append(type);

    /// <summary>
    /// Compiled, so that a constructor that refuses what it was given throws through managed frames alone. Thrown
    /// through the runtime's native frame of a reflected call, the Windows build under Wine never gets it back.
    /// </summary>
    static Action<object, SerializationInfo, StreamingContext> CallerOfStreamConstructor(Type type)
    {
        ConstructorInfo constructor =
            type.GetConstructor(Declared, [typeof(SerializationInfo), typeof(StreamingContext)])
            ?? throw new SerializationException($"{type} has no (SerializationInfo, StreamingContext) constructor.");
        var caller = new DynamicMethod(
            $"Restore{type.Name}",
            null,
            [typeof(object), typeof(SerializationInfo), typeof(StreamingContext)],
            type.Module,
            skipVisibility: true);
        ILGenerator code = caller.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Ldarg_2);
        code.Emit(OpCodes.Call, constructor);
        code.Emit(OpCodes.Ret);
        return caller.CreateDelegate<Action<object, SerializationInfo, StreamingContext>>();
    }

    static class Hooks<TAttribute> where TAttribute : Attribute
    {
        static readonly ConcurrentDictionary<Type, MethodInfo[]> Cache = [];

        public static MethodInfo[] Of(Type type) => Cache.GetOrAdd(type, static type =>
        [
            .. Lineage(type).SelectMany(level => level.GetMethods(Declared))
                .Where(method => method.IsDefined(typeof(TAttribute), inherit: false)),
        ]);
    }
}
