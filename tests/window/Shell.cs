using System.Diagnostics;

namespace Brakmor.Tests;

/// <summary>Runs the programs that the window tests stand on.</summary>
static class Shell
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    public static Process Start(string? display, string program, params IEnumerable<string> arguments) =>
        Process.Start(Describe(display, program, arguments))!;

    public static ProcessStartInfo Describe(string? display, string program, params IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        return start;
    }

    /// <summary>Gives the program's output; it must succeed.</summary>
    public static byte[] Run(string? display, string program, params IEnumerable<string> arguments)
    {
        (int exitCode, byte[] output, string errors) = Execute(display, program, arguments);
        Assert.True(exitCode == 0, $"{program} failed: {errors}{System.Text.Encoding.UTF8.GetString(output)}");
        return output;
    }

    /// <summary>The program's output, or none where it failed.</summary>
    public static byte[]? TryRun(string? display, string program, params IEnumerable<string> arguments) =>
        Execute(display, program, arguments) is (0, byte[] output, _) ? output : null;

    static (int ExitCode, byte[] Output, string Errors) Execute(
        string? display, string program, IEnumerable<string> arguments)
    {
        using Process process = Start(display, program, arguments);
        Task<string> errors = process.StandardError.ReadToEndAsync();
        var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return (process.ExitCode, output.ToArray(), errors.Result);
    }

    /// <summary>Another process has no clock to step, so its state is polled.</summary>
    public static void WaitUntil(Func<bool> condition, Func<string> describe)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                Assert.Fail($"Timed out waiting for {describe()}");
            Thread.Sleep(50);
        }
    }
}

/// <summary>A test that needs the virtual X screen, which only Linux has.</summary>
sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>A table of cases that need the virtual X screen.</summary>
sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Xvfb.";
}

/// <summary>A table of cases that look at what only Linux has.</summary>
sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
