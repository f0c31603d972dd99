using System.Reflection;
using static Zel.Event.EventDispatcher;

namespace Zel.Event;

/// <summary>Puts all the annotated listening methods of one object on the event bus, and takes them off again.</summary>
public class EventRegister(object listener)
{
    /// <summary>For each listener class, its records with the target left open.</summary>
    static readonly Dictionary<Type, EventData[]> maps = [];

    readonly List<EventDispatcher> registered = [];
    bool isRegister;

    public void Register()
    {
        if (isRegister)
            return;
        isRegister = true;

        Type type = listener.GetType();
        if (!maps.TryGetValue(type, out EventData[]? records))
            maps[type] = records = [.. RecordsOf(type)];
        foreach (EventData record in records)
            AddListener(record);
    }

    /// <summary>
    /// Also removes what was added for the object by hand, in the dispatchers that this register used.
    /// </summary>
    public void DeRegister()
    {
        isRegister = false;
        foreach (EventDispatcher dispatcher in registered)
            dispatcher.RemoveAllListener(listener);
        registered.Clear();
    }

    void AddListener(in EventData record)
    {
        EventDispatcher dispatcher = EventManager.Instance.GetDispatcher(record.type.GetType());
        dispatcher.Add(record with { obj = listener });
        if (!registered.Contains(dispatcher))
            registered.Add(dispatcher);
    }

    static IEnumerable<EventData> RecordsOf(Type type)
    {
        foreach ((MethodInfo method, var annotations) in type.GetMethodsIsDefined<ListenEventTypeAttribute>())
        {
            foreach (ListenEventTypeAttribute one in annotations)
                yield return new EventData(one.eventType, null, one.priority, method, method.GetParameters());
        }
        foreach ((MethodInfo method, var annotations) in type.GetMethodsIsDefined<ListenAllEventAttribute>())
        {
            foreach (ListenAllEventAttribute all in annotations.Where(all => all.eventType.IsEnum))
            {
                foreach (object key in Enum.GetValues(all.eventType))
                    yield return new EventData(key, null, all.priority, method, method.GetParameters());
            }
        }
    }
}
