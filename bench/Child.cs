/*
 * Runs this program again as a child for one role and passes its output on line by line, after
 * starting an X server where Linux has no display. Children inherit DISPLAY, so the screen must be
 * made before the first child and disposed after the last.
 */
using System.Diagnostics;

namespace Brakmor.Bench;

/// <summary>This program again, in a fresh process and in one role.</summary>
static class Child
{
    public const string Marker = "--child";

    public static void Run(string role, Action<string> onLine, params string[] arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Brakmor.Bench");
        var start = new ProcessStartInfo(program, [Marker, role, .. arguments]) { RedirectStandardOutput = true };
        using Process child = Process.Start(start)!;
        // Reading to the end before waiting keeps the pipe drained; a child blocked on a full pipe
        // would not exit.
        while (child.StandardOutput.ReadLine() is { } line)
            onLine(line);
        child.WaitForExit();
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"\"{role}\" failed.");
    }
}

/// <summary>An X screen for the child processes, on a Linux machine that has none.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process? server;

    public VirtualScreen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 })
            return;
        // With -displayfd 1 the server picks a free display number and writes it to its output
        // when ready, so reading that line also waits for the server.
        const string Arguments = "-displayfd 1 -screen 0 1400x1200x24 -noreset";
        server = Process.Start(new ProcessStartInfo("Xvfb", Arguments) { RedirectStandardOutput = true })!;
        Environment.SetEnvironmentVariable("DISPLAY", ":" + server.StandardOutput.ReadLine());
    }

    public void Dispose() => server?.Kill();
}
