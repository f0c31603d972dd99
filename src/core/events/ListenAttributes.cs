namespace Zel.Event;

/// <summary>Makes a method listen to one event, once its object's <see cref="EventRegister"/> is registered.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ListenEventTypeAttribute(object eventType, int priority = 0) : Attribute
{
    public readonly object eventType = eventType;
    public readonly int priority = priority;
}

/// <summary>Makes a method listen to every value of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ListenAllEventAttribute(Type eventType, int priority = 0) : Attribute
{
    public readonly Type eventType = eventType;
    public readonly int priority = priority;
}

/// <summary>Marks a method as having to do with events. It is for the reader only.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class EventTag : Attribute;
