using System.Diagnostics;

namespace Brakmor.Tests;

/// <summary>An X server of its own on a virtual screen, so that window tests can run side by side.</summary>
sealed class VirtualScreen : IDisposable
{
    readonly Process server = Shell.Start(null, "Xvfb", "-displayfd", "1", "-screen", "0", "1400x1200x24", "-noreset");

    /// <summary>Waits until the server is ready to be connected to.</summary>
    public VirtualScreen() => Display = ":" + server.StandardOutput.ReadLine();

    /// <summary>Its name, as DISPLAY holds it.</summary>
    public string Display { get; }

    public void Dispose()
    {
        // Ended as a user would end it, so that it takes its lock file and socket away.
        Shell.Run(null, "sh", "-c", $"kill {server.Id}");
        server.WaitForExit();
    }
}
