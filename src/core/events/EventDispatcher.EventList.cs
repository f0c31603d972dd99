/*
 * Keeps the listeners of a key and calls them by reflection. Dispatch sorts the list when needed,
 * walks it backwards and stops at the first listener that returns true. Listeners may add, remove
 * or dispatch meanwhile: sorting and compacting wait until runningDispatches is zero.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace Zel.Event;

public partial class EventDispatcher
{
    /// <summary>One listener of one key. A value, because pooled entities register each time they are spawned.</summary>
    internal record struct EventData(
        object type, object? obj, int priority, MethodInfo methodInfo, ParameterInfo[] parameters)
    {
        /// <summary>True when the listener ends the dispatch.</summary>
        public readonly bool Call(object?[] args) =>
            methodInfo.Invoke(obj, BindingFlags.DoNotWrapExceptions, null, Fit(args), null) is true;

        readonly object?[] Fit(object?[] args)
        {
            if (parameters is [var only] && only.ParameterType == typeof(object[]))
                return [args];
            // Pads with null or cuts: (5, "a") reaches a method with one parameter as (5). A new
            // length means a copy, so the other listeners still get the full array.
            Array.Resize(ref args, parameters.Length);
            return args;
        }
    }

    /// <summary>
    /// The listeners of one key. While a dispatch walks them none changes its place; removal leaves gaps.
    /// </summary>
    sealed class EventList
    {
        readonly List<EventData> events = [];
        bool needSort;
        int runningDispatches;

        public void Add(in EventData listener)
        {
            // Lands beyond a running walk's index, so that walk does not call it.
            events.Add(listener);
            needSort = true;
        }

        /// <summary>Without a method, all of the target's.</summary>
        public void Remove(object target, MethodInfo? method)
        {
            // Clears obj in the list itself, not in a copy of the record.
            foreach (ref EventData listener in CollectionsMarshal.AsSpan(events))
            {
                if (Equals(listener.obj, target) && (method is null || listener.methodInfo == method))
                    listener.obj = null;
            }
            CloseGaps();
        }

        public void Dispatch(object?[] args)
        {
            if (needSort && runningDispatches == 0)
            {
                // Ascending, for the backward walk: priorities 0, 5, 1 are called as 5, 1, 0. The
                // sort is unstable, so equal priorities have no fixed order.
                events.Sort(static (a, b) => a.priority.CompareTo(b.priority));
                needSort = false;
            }

            runningDispatches++;
            try
            {
                CallUntilStopped(args);
            }
            finally
            {
                // A listener's exception passes through here; without this step the list would
                // never be sorted or compacted again.
                runningDispatches--;
                CloseGaps();
            }
        }

        void CallUntilStopped(object?[] args)
        {
            for (int i = events.Count - 1; i >= 0; i--)
            {
                EventData listener = events[i];
                if (listener.obj.Exists() && listener.Call(args))
                {
                    Log.Info($"事件被中断！！ obj = {listener.obj}   method ={listener.methodInfo.Name}");
                    return;
                }
            }
        }

        void CloseGaps()
        {
            if (runningDispatches == 0)
                events.RemoveAll(static listener => !listener.obj.Exists());
        }
    }
}
