/*
 * Checks how failed checks become exceptions, how error codes compare and convert, and how log
 * messages reach their subscribers. The first two tests call static helpers directly, while the
 * log test also relaunches the engine through its base class.
 */
using Vantor.Common;

namespace Brakmor.Tests.Errors;

public class ErrorTests : EngineTest
{
    [Fact]
    public void Failed_checks_raise_the_internal_error_with_their_cause()
    {
        Error.Check(true, "x");
        Error.CheckNullOrEmpty("", "x");
        Error.CheckNullOrEmpty(new List<int>(), "x");

        Assert.Equal("500\t内部错误\tSystem.Exception: x", Raised(() => Error.Check(false, "x")));
        Assert.Contains("'items'", Raised(() => Error.CheckNotNullOrEmpty(Array.Empty<int>(), "items")));
        Assert.StartsWith("500\t内部错误\tSystem.IO.IOException", Raised(() => Error.Run(() => throw new IOException())));
        // With a type argument, Run converts exceptions of that type, so an IOException passes
        // through unchanged.
        Assert.Throws<IOException>(() => Error.Run<FormatException>(() => throw new IOException()));

        // Assert.Throws wants exactly Exception, so a derived type that escaped unwrapped would
        // fail here.
        static string Raised(Action check) => Assert.Throws<Exception>(check).Message;
    }

    [Fact]
    public void Codes_compare_by_number_and_only_success_is_true()
    {
        ErrorCode? none = null;

        Assert.Equal((-1, false), ((int)none, (bool)none));
        Assert.Equal((false, true), ((bool)ErrorCode.LogicError, (bool)ErrorCode.Success));
        // The two sides differ in enum value and possibly in text, but share the number 500, which
        // decides equality.
        Assert.True(new ErrorCode(500, ErrorCodeEnum.Exit, null) == ErrorCode.InternalError && ErrorCode.Success != none);
    }

    [Fact]
    public void Log_messages_reach_the_callback_of_their_level_in_every_launch()
    {
        List<string> warnings = [];
        foreach (string launch in new[] { "first", "second" })
        {
            LogReciver.OnLogWarning += (text, _) => warnings.Add(text);
            Log.Info("not a warning");
            Log.Warning(launch);
            // The callback is added anew in each launch. Had the first one survived the relaunch,
            // "second" would be listed twice.
            Relaunch();
        }

        Assert.Equal(["first", "second"], warnings);
    }
}
