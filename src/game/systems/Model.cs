using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.Serialization;

namespace GameSystems;

/// <summary>
/// Saves a member of a <see cref="Model"/> under a name. A deprecated one is still read, but not written.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public sealed class Serialize(string name, bool deprecated = false) : Attribute
{
    public string name { get; } = name;

    public bool deprecated { get; } = deprecated;
}

/// <summary>
/// Saved data, stored member by member under save names so that old files outlive changes to the class.
/// </summary>
[Serializable]
public class Model : ISerializable
{
    static readonly ConcurrentDictionary<Type, List<SavedMember>> MembersByClass = [];

    public Model() { }

    protected Model(SerializationInfo info, StreamingContext context)
    {
        isLoadData = true;
        Deserialize(info);
        AfterDeserialize();
    }

    /// <summary>It was read from a file.</summary>
    public bool isLoadData { get; }

    public virtual void GetObjectData(SerializationInfo info, StreamingContext context)
    {
        BeforeSerialize();
        Serialize(info);
    }

    protected virtual void BeforeSerialize() { }

    /// <summary>The place to carry the values of deprecated members over.</summary>
    protected virtual void AfterDeserialize() { }

    /// <summary>Refuses a file that is well formed, but damaged to a value that the game cannot be played with.</summary>
    protected static void Require(bool isUsable, string member)
    {
        if (!isUsable)
            throw new SerializationException($"The stored {member} is unusable.");
    }

    protected void Serialize(SerializationInfo info)
    {
        foreach (SavedMember member in SavedMembers())
        {
            if (!member.Mark.deprecated && member.ValueIn(this) is { } value)
                info.AddValue(member.Mark.name, value);
        }
    }

    protected void Deserialize(SerializationInfo info)
    {
        List<SavedMember> members = SavedMembers();
        foreach (SerializationEntry entry in info)
        {
            if (members.Find(candidate => candidate.Mark.name == entry.Name) is not { } member)
                continue;
            if (!member.TrySet(this, entry.Value))
                Log.Error($"Can't set value to {member.Info.Name} of:{GetType().Name}");
            else if (member.Mark.deprecated)
                Log.Info($"读取旧数据 , {GetType().Name}.{entry.Name} ");
        }
    }

    List<SavedMember> SavedMembers() => MembersByClass.GetOrAdd(GetType(), static type =>
    [
        .. TypeExtend.GetFieldsIsDefined<Serialize>(type).Select(p => new SavedMember(p.Key, p.Value[0])),
        .. TypeExtend.GetPropertiesDefined<Serialize>(type).Select(p => new SavedMember(p.Key, p.Value[0])),
    ]);

    sealed record SavedMember(MemberInfo Info, Serialize Mark)
    {
        public object? ValueIn(Model model) =>
            Info is FieldInfo field ? field.GetValue(model) : ((PropertyInfo)Info).GetValue(model);

        public bool TrySet(Model model, object? value)
        {
            if (Info is FieldInfo field)
                field.SetValue(model, value);
            else if (Info is PropertyInfo { CanWrite: true } property)
                property.SetValue(model, value);
            else
                return false;
            return true;
        }
    }
}
