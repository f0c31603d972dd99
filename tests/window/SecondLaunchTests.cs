using System.Diagnostics;

namespace Brakmor.Tests;

public class SecondLaunchTests
{
    [WindowFact]
    public void A_second_copy_on_one_data_folder_says_so_in_UTF8_and_writes_nothing_and_a_killed_one_keeps_none_out()
    {
        using var first = new RealGame();
        using var second = new RealGame();
        // The message names the folder as it is, even where the system's own encoding, Latin-1 here, has no Chinese.
        string folder = Path.Combine(first.DataFolder, "my data é中");
        second.Prepare = start => start.Environment["LC_ALL"] = "en_US.ISO-8859-1";
        first.Launch("--data-dir", folder);
        first.WaitForLog("change state Playing");

        // Held still, so that whatever changes in the folder meanwhile would be the second copy's doing.
        string playing = ProcessOn(folder);
        Signal(playing, "STOP");
        Dictionary<string, (long, DateTime)> before = Contents(folder);
        (int exitCode, string errors) = second.RunToEnd(withDisplay: true, "--data-dir", folder);
        Dictionary<string, (long, DateTime)> after = Contents(folder);
        Signal(playing, "CONT");

        Assert.Equal(1, exitCode);
        Assert.Equal($"Brakmor: the game is already running with the data folder {folder}", errors.Trim());
        Assert.Equal(before, after);
        first.Quit();

        first.Launch("--data-dir", folder);
        first.Kill();
        second.Launch("--data-dir", folder);
        second.Quit();
    }

    /// <summary>Each file below the folder, with its size and time of writing; the lock hides its content.</summary>
    static Dictionary<string, (long, DateTime)> Contents(string folder) =>
        new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories).ToDictionary(
            file => Path.GetRelativePath(folder, file.FullName), file => (file.Length, file.LastWriteTimeUtc));

    /// <summary>The process of the program that was started on that data folder.</summary>
    static string ProcessOn(string dataFolder) => Process.GetProcessesByName("Brakmor")
        .Single(process => File.ReadAllText($"/proc/{process.Id}/cmdline").Contains(dataFolder)).Id.ToString();

    static void Signal(string process, string signal) => Shell.Run(null, "kill", "-s", signal, process);
}
