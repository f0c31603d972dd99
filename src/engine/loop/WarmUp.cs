using System.Reflection;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>Work that would otherwise stall the first frames, for a host to start while it opens its window.</summary>
public static class WarmUp
{
    const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public
        | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Returns at once. Nothing waits for it, and it touches no state of the running engine.</summary>
    public static void Begin()
    {
        InBackground(() => RuntimeHelpers.RunClassConstructor(typeof(SystemFonts).TypeHandle));
        InBackground(CompileAhead);
    }

    static void InBackground(Action work) => new Thread(() => Guard.Run(work)) { IsBackground = true }.Start();

    static void CompileAhead()
    {
        foreach (Type type in ContentTypes.Derived(typeof(object)).Where(IsNeededEarly))
        {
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
