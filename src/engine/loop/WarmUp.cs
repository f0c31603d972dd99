using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>Work that would otherwise stall the first frames, for a host to start while it opens its window.</summary>
public static class WarmUp
{
    const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly List<Thread> Running = [];
    static volatile bool finishing;

    /// <summary>Returns at once. Nothing waits for it, and it touches no state of the running engine.</summary>
    public static void Begin()
    {
        finishing = false;
        InBackground(() => RuntimeHelpers.RunClassConstructor(typeof(SystemFonts).TypeHandle));
        InBackground(CompileAhead);
    }

    /// <summary>
    /// Stops what is left of it and waits for that, before the process ends: a launch that fails at once would
    /// otherwise tear the native font library down at exit while the fonts are still being read, and crash.
    /// </summary>
    public static void Finish()
    {
        finishing = true;
        lock (Running)
        {
            foreach (Thread thread in Running)
                thread.Join();
            Running.Clear();
        }
    }

    static void InBackground(Action work)
    {
        var thread = new Thread(() => Guard.Run(work)) { IsBackground = true };
        lock (Running)
            Running.Add(thread);
        thread.Start();
    }

    static void CompileAhead()
    {
        foreach (Type type in ContentTypes.Derived(typeof(object)).Where(IsNeededEarly))
        {
            if (finishing)
                return;
            foreach (MethodInfo method in type.GetMethods(Everything))
            {
                if (!method.ContainsGenericParameters && method.GetMethodBody() is not null)
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    static bool IsNeededEarly(Type type) =>
        type.Assembly == typeof(WarmUp).Assembly || type.IsAssignableTo(typeof(StageObject));
}
