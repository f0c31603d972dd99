using System.Reflection;

namespace Zel.Event;

/// <summary>Calls the listeners of a key, highest priority first, until one of them returns true.</summary>
public partial class EventDispatcher
{
    readonly Dictionary<object, EventList> events = [];

    public void AddListener(object key, object target, MethodInfo method, int priority = 0) =>
        Add(new EventData(key, target, priority, method, method.GetParameters()));

    public void AddListener(object key, object target, string methodName, int priority = 0) =>
        AddListener(key, target, GetMethodInfo(target, methodName), priority);

    public void RemoveListenner(object key, object target, MethodInfo method) =>
        events.GetValueOrDefault(key)?.Remove(target, method);

    public void RemoveListenner(object key, object target, string methodName) =>
        RemoveListenner(key, target, GetMethodInfo(target, methodName));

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
        target.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        ?? throw new MissingMethodException(target.GetType().Name, name);
}
