/*
 * Gathers failures into one kind of exception. The checks and Run hand theirs to the OnError that
 * takes an exception, which flattens it to text; that text goes into a copy of the internal error
 * code, and a plain Exception is thrown. Callers therefore cannot catch the first exception by its
 * type.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vantor.Common;

/// <summary>Turns a failed check or a caught exception into an exception whose message carries an error code.</summary>
public static class Error
{
    [DoesNotReturn]
    public static void OnError(ErrorCode errorCode) => throw new Exception(errorCode.ToString());

    /// <summary>
    /// Unlike the other overloads, this keeps the exception itself, as the inner one.
    /// </summary>
    [DoesNotReturn]
    public static void OnError(ErrorCode errorCode, Exception exception) =>
        throw new Exception(errorCode.Desc, exception);

    [DoesNotReturn]
    public static void OnError(string error)
    {
        ErrorCode kind = ErrorCode.InternalError;
        OnError(new ErrorCode(kind.Code, kind.Enum, kind.Info, error));
    }

    /// <summary>
    /// The text holds the type and message, and a stack trace only if the exception was thrown
    /// before.
    /// </summary>
    [DoesNotReturn]
    public static void OnError(Exception exception) => OnError(exception.ToString());

    /// <summary>Raises the action's failure as an internal error. <paramref name="onError"/> is not called.</summary>
    public static void Run(Action action, Action<Exception>? onError = null) => Run<Exception>(action, onError);

    /// <summary>As <see cref="Run"/> for failures of one kind; the others pass through unchanged.</summary>
    public static void Run<T>(Action action, Action<T>? onError = null) where T : Exception
    {
        try
        {
            action();
        }
        catch (T exception)
        {
            // What leaves here is a plain Exception, so an enclosing Run for a narrower type lets
            // it pass, while one for Exception wraps its text again.
            OnError(exception);
        }
    }

    public static void Check([DoesNotReturnIf(false)] bool check, string error)
    {
        if (!check)
            OnError(new Exception(error));
    }

    public static void Check<T>([DoesNotReturnIf(false)] bool check) where T : Exception, new()
    {
        if (!check)
            OnError(new T());
    }

    /// <summary>
    /// The overload is chosen by the declared type: an empty string held in an object variable
    /// passes this check, but fails the one for strings.
    /// </summary>
    public static void CheckNotNullOrEmpty(object? obj, string error) => CheckArgument(obj is not null, error);

    public static void CheckNotNullOrEmpty(string? str, string error) => CheckArgument(str is { Length: > 0 }, error);

    public static void CheckNotNullOrEmpty<T>(IList<T>? list, string error) =>
        CheckArgument(list is { Count: > 0 }, error);

    public static void CheckNullOrEmpty(object? obj, string error) => CheckArgument(obj is null, error);

    public static void CheckNullOrEmpty(string? str, string error) => CheckArgument(str is null or "", error);

    public static void CheckNullOrEmpty<T>(IList<T>? list, string error) => CheckArgument(list is null or [], error);

    /// <summary>
    /// The text becomes the parameter name, so the runtime's own wording for a null argument
    /// surrounds it.
    /// </summary>
    static void CheckArgument(bool check, string name)
    {
        if (!check)
            OnError(new ArgumentNullException(name));
    }
}
