using System.Runtime.InteropServices;

namespace Brakmor.Desktop;

/// <summary>
/// On Windows, has the system's timer tick every millisecond while the game runs. Its usual step is about 16 ms, and
/// a wait for the next frame would then overshoot by as much as a whole frame.
/// </summary>
sealed partial class FinerTimer : IDisposable
{
    const uint Milliseconds = 1;

    readonly bool asked = OperatingSystem.IsWindows() && BeginPeriod(Milliseconds) == 0;

    public void Dispose()
    {
        if (asked)
            EndPeriod(Milliseconds);
    }

    [LibraryImport("winmm.dll", EntryPoint = "timeBeginPeriod")]
    private static partial uint BeginPeriod(uint milliseconds);

    [LibraryImport("winmm.dll", EntryPoint = "timeEndPeriod")]
    private static partial uint EndPeriod(uint milliseconds);
}
