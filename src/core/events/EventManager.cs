namespace Zel.Event;

/// <summary>The event bus: one dispatcher for each type of key, usually an enumeration.</summary>
public class EventManager : Singleton<EventManager>
{
    readonly Dictionary<Type, EventDispatcher> dispatchers = [];

    public void Dispatch<T>(T key, params object?[] args) where T : notnull => GetDispatcher<T>().Dispatch(key, args);

    public EventDispatcher GetDispatcher<T>() => GetDispatcher(typeof(T));

    public EventDispatcher GetDispatcher(Type type)
    {
        if (!dispatchers.TryGetValue(type, out EventDispatcher? dispatcher))
            dispatchers[type] = dispatcher = new EventDispatcher();
        return dispatcher;
    }
}
