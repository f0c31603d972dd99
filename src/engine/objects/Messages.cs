/*
 * Finds methods by reflection and invokes them. Named looks a name up in Cache and falls back on
 * Search; Deliver and RoutineOf choose from its result and invoke through Call. Deliver runs its
 * choice under Guard and does nothing when no method fits, whereas RoutineOf throws.
 */
using System.Collections;
using System.Reflection;

namespace Stage;

/// <summary>Calls methods by name, for messages, named routines and callbacks bound in content.</summary>
static class Messages
{
    /// <summary>
    /// DeclaredOnly because Search climbs the base types itself, which also reaches their private
    /// methods.
    /// </summary>
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Dictionary<(Type, string), MethodInfo[]> Cache = [];

    /// <summary>The methods of that name with at most one parameter, the most derived first.</summary>
    public static MethodInfo[] Named(Type type, string name)
    {
        if (!Cache.TryGetValue((type, name), out MethodInfo[]? methods))
            Cache[(type, name)] = methods = Search(type, name);
        return methods;
    }

    public static void Deliver(Component receiver, string name, object? argument)
    {
        MethodInfo[] methods = Named(receiver.GetType(), name);
        // A method that takes the argument wins over a parameterless one, even a more derived one.
        // With argument 5, a parameter of type int or object fits but float does not; null fits
        // none, so only a parameterless method can run.
        if (Array.Find(methods, TakesTheArgument) is { } taking)
            Guard.Run(() => Call(taking, receiver, argument));
        else if (Array.Find(methods, m => m.GetParameters().Length == 0) is { } plain)
            Guard.Run(() => Call(plain, receiver));

        bool TakesTheArgument(MethodInfo method) =>
            method.GetParameters() is [var parameter] && parameter.ParameterType.IsInstanceOfType(argument);
    }

    public static IEnumerator RoutineOf(StageBehaviour host, string name) =>
        Named(host.GetType(), name).FirstOrDefault(m => m.ReturnType == typeof(IEnumerator) && m.GetParameters() is [])
            is { } method
            ? (IEnumerator)Call(method, host)!
            : throw new MissingMethodException(host.GetType().Name, name);

    /// <summary>
    /// Lets the method's own exception through rather than a TargetInvocationException.
    /// </summary>
    public static object? Call(MethodInfo method, object target, params object?[] arguments) =>
        method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    static MethodInfo[] Search(Type? type, string name) => type is null
        ? []
        : [
            .. type.GetMethods(Declared)
                .Where(m => m.Name == name && !m.IsGenericMethod && m.GetParameters().Length <= 1),
            .. Search(type.BaseType, name),
        ];
}
