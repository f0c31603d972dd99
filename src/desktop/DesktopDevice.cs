using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Brakmor.Desktop;

/// <summary>The desktop's language and its way of opening links.</summary>
sealed class DesktopDevice : IDevice
{
    public string Language => CultureInfo.CurrentUICulture.Name;

    public bool OpenLink(Uri link)
    {
        try
        {
            // The address goes to the system's opener as one value; no command line is put together.
            Process.Start(new ProcessStartInfo(link.AbsoluteUri) { UseShellExecute = true })?.Dispose();
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open {link}: {error.Message}");
            return false;
        }
    }

    /// <summary>A desktop has nothing that vibrates.</summary>
    public void Vibrate(HapticKind kind) { }
}
