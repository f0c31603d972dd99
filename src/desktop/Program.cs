using System.Runtime.InteropServices;

namespace Brakmor.Desktop;

/// <summary>
/// The executable: reads the options, runs the game until it is asked to quit, and reports what stops it.
/// </summary>
static class Program
{
    const int Failed = 1;
    const int BadUsage = 2;

    static volatile bool quitAsked;
    static volatile bool failing;

    /// <summary>Ends the process at once, for a failure that cannot be returned from.</summary>
    public static void Abort(string problem) => Environment.Exit(Fail(problem));

    static int Main(string[] arguments)
    {
        Options options;
        try
        {
            options = Options.Parse(arguments);
        }
        catch (ArgumentException error)
        {
            return Fail($"{error.Message}\n{Options.Usage}", BadUsage);
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        try
        {
            using var running = DataFolderLock.Take(options.DataFolder);
            return Play(options);
        }
        catch (Exception error) when (error is ContentException or FileNotFoundException or DirectoryNotFoundException
            or DataFolderInUseException or WindowException)
        {
            return Fail(error.Message);
        }
    }

    static int Play(Options options)
    {
        ContentException? broken = null;
        ResourceStore.Broken += error => broken ??= error;
        Log.Written += entry =>
        {
            // Whatever follows from broken content would only bury the one message that matters.
            if (broken is null)
                ConsoleLog.Write(entry);
        };

        using var host = new DesktopHost(options);
        host.Start();
        while (!quitAsked && !host.CloseAsked && !App.QuitAsked && broken is null)
        {
            host.RunFrame();
            host.WaitForNextFrame();
        }
        return broken is null ? 0 : Fail(broken.Message);
    }

    static void AskToQuit(PosixSignalContext signal)
    {
        // Once the game is failing, perhaps in a box that waits for an answer, a signal ends it as it ends any program.
        signal.Cancel = !failing;
        quitAsked = true;
    }

    static int Fail(string problem, int exitCode = Failed)
    {
        failing = true;
        FailureReport.Tell(problem);
        WarmUp.Finish();
        return exitCode;
    }
}
