using System.Reflection;

namespace Vantor.Util;

/// <summary>Lists the components that a class needs on its object, all of them.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequireComponents(params Type[] requiredComponents) : Attribute
{
    public Type[] Types { get; } = requiredComponents;

    /// <summary>The class must carry the annotation.</summary>
    public static bool Check(Type type, SceneObject target) =>
        Array.TrueForAll(type.GetCustomAttribute<RequireComponents>()!.Types, needed => target.Find(needed) is not null);
}

/// <summary>Lists the components of which a class needs one on its object, in order of preference.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RequireOneOfComponents(params Type[] requiredComponents) : Attribute
{
    public Type[] Types { get; } = requiredComponents;

    /// <summary>The class must carry the annotation.</summary>
    public static Component? Find(Type type, SceneObject target) =>
        type.GetCustomAttribute<RequireOneOfComponents>()!.Types
            .Select(target.Find).OfType<Component>().FirstOrDefault();

    public static bool Check(Type type, SceneObject target) => Find(type, target) is not null;
}
