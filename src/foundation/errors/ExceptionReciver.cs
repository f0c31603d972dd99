namespace Vantor.Common;

/// <summary>From its first use on, passes each unhandled exception and its sender to a callback.</summary>
public static class ExceptionReciver
{
    public static Action<object, Exception?> OnUnhandledException = Ignore;

    static ExceptionReciver()
    {
        AppDomain.CurrentDomain.UnhandledException +=
            (sender, args) => OnUnhandledException?.Invoke(sender, args.ExceptionObject as Exception);
        Statics.OnReset(() => OnUnhandledException = Ignore);
    }

    static void Ignore(object sender, Exception? exception) { }
}
