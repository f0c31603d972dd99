/*
 * Maps each key to its list of listeners and hands additions, removals and dispatches on to that
 * list. Keys are compared by Equals, so a boxed enumeration value finds its list. A list is made
 * by the first Add and stays when emptied; a dispatch or removal for an unknown key does nothing.
 */
using System.Reflection;

namespace Zel.Event;

/// <summary>Calls the listeners of a key, highest priority first, until one of them returns true.</summary>
public partial class EventDispatcher
{
    readonly Dictionary<object, EventList> events = [];

    /// <summary>
    /// Adding the same method twice makes it run twice a dispatch; one removal takes away both.
    /// </summary>
    public void AddListener(object key, object target, MethodInfo method, int priority = 0) =>
        Add(new EventData(key, target, priority, method, method.GetParameters()));

    public void AddListener(object key, object target, string methodName, int priority = 0) =>
        AddListener(key, target, GetMethodInfo(target, methodName), priority);

    public void RemoveListenner(object key, object target, MethodInfo method) =>
        events.GetValueOrDefault(key)?.Remove(target, method);

    /// <summary>A name that the target's class lacks matches no listener, so nothing is removed.</summary>
    public void RemoveListenner(object key, object target, string methodName)
    {
        if (FindMethod(target, methodName) is { } method)
            RemoveListenner(key, target, method);
    }

    public void RemoveAllListener(object target)
    {
        foreach (EventList list in events.Values)
            list.Remove(target, method: null);
    }

    public void Dispatch(object key, params object?[] args) => events.GetValueOrDefault(key)?.Dispatch(args);

    internal void Add(in EventData listener)
    {
        if (!events.TryGetValue(listener.type, out EventList? list))
            events[listener.type] = list = new EventList();
        list.Add(listener);
    }

    static MethodInfo GetMethodInfo(object target, string name) =>
        FindMethod(target, name) ?? throw new MissingMethodException(target.GetType().Name, name);

    /// <summary>
    /// Finds private methods too, but not those private to a base class; a name with several
    /// overloads throws AmbiguousMatchException.
    /// </summary>
    static MethodInfo? FindMethod(object target, string name) =>
        target.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
}
