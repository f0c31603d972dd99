using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Brakmor.Desktop;

/// <summary>The desktop's language, its hardware and its way of opening links.</summary>
sealed class DesktopDevice : IDevice
{
    public string Language => CultureInfo.CurrentUICulture.Name;

    public MachineFacts Machine => field ??= new MachineFacts
    {
        OperatingSystem = RuntimeInformation.OSDescription,
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)),
        Processor = Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER") ?? ReadFact("/proc/cpuinfo", "model name"),
        ProcessorCount = Environment.ProcessorCount,
        Model = ReadFact("/sys/class/dmi/id/product_name"),
        Name = Environment.MachineName,
        Kind = "Desktop",
    };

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

    /// <summary>The value after that key in one of the files where Linux describes the machine.</summary>
    static string? ReadFact(string path, string key = "")
    {
        try
        {
            string? line = File.ReadLines(path).FirstOrDefault(line => line.StartsWith(key, StringComparison.Ordinal));
            return line?[key.Length..].Trim(' ', '\t', ':');
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
