using System.Diagnostics;
using System.Runtime.InteropServices;
using Brakmor.Desktop;
using Microsoft.Win32.SafeHandles;

namespace Brakmor.Tests;

public class ProgramTests
{
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_is_drawn_the_right_way_round_and_once_resized_its_button_answers_the_pointer_where_it_moved(
        bool underWindowManager)
    {
        using var game = new RealGame(underWindowManager);
        game.Launch("--scene", "EngineShowcase");
        game.WaitUntil(() => game.Screenshot()[5, 950].B > 0.9f, "the sky");

        Texture before = game.Screenshot();
        Assert.Equal((540, 960), (before.Width, before.Height));
        Assert.True(before[110, 560] is { R: > 0.6f, B: < 0.3f }, "The orange box stands on the left.");
        Near.Equal(Color.Parse("#35a4ff"), before[140, 100]);

        // The canvas is scaled by a half to keep all of its height in view, and the button stays at the bottom.
        game.Resize(1200, 480);
        game.WaitUntil(() => game.Screenshot() is { Width: 1200 } resized && resized[600, 50].B > 0.9f, "the layout");
        game.Click(new Vector2(600, 430));
        game.WaitUntil(() => game.Screenshot()[600, 450] == Color.Green, "the lamp");
        game.Quit("INT");
    }

    [WindowFact]
    public void What_stops_a_launch_is_told_in_one_message()
    {
        using var game = new RealGame();
        File.WriteAllText(
            Path.Combine(game.ContentFolder, "Broken.xml"), "<Scene>\n<Object><Kamera /></Object>\n</Scene>");

        AssertFails(game.RunToEnd(withDisplay: false), "no display");
        AssertFails(game.RunToEnd(withDisplay: true, "--fast"), "unknown option \"--fast\"", withUsage: true);
        AssertFails(game.RunToEnd(withDisplay: true, "--scene"), "--scene needs a value", withUsage: true);
        AssertFails(game.RunToEnd(withDisplay: true, "--scene", "Nowhere"), "no scene \"Nowhere\"");
        AssertFails(game.RunToEnd(withDisplay: true, "--scene", "Broken"), "Broken.xml(2): unknown component <Kamera>");

        // Nothing more than the message, and after a bad option the usage, so that it is not buried.
        static void AssertFails((int ExitCode, string Errors) result, string message, bool withUsage = false)
        {
            Assert.InRange(result.ExitCode, 1, 2);
            string[] lines = result.Errors.TrimEnd('\n').Split('\n');
            Assert.StartsWith("Brakmor: ", lines[0]);
            Assert.Contains(message, lines[0]);
            Assert.Equal(withUsage ? Options.Usage.Split('\n') : [], lines[1..]);
        }
    }

    [WindowTheory]
    [InlineData("2>/dev/null")]
    [InlineData("2>&-")]
    [InlineData(">&- 2>&-")]
    public void What_stops_a_launch_that_nobody_would_read_on_standard_error_is_shown_in_a_box_until_answered(
        string redirection)
    {
        using var game = new RealGame();
        using var running = DataFolderLock.Take(game.DataFolder);
        using var folder = new TemporaryFolder();
        string started = folder.PathOf("started");
        // As a launcher may start it: standard error goes to the null device, or is closed, and where standard output
        // is closed as well, the runtime's pipe takes both numbers.
        game.Prepare = ThroughShell(redirection, $"echo $$ > '{started}'");

        // Without a display the box cannot show, and the launch ends at once all the same.
        Assert.Equal((1, ""), game.RunToEnd(withDisplay: false));

        game.LaunchToMessageBox();
        // The message is not written into the runtime's pipe either, where standard error became its end to write on:
        // the runtime's thread has read no more than its own few bytes, and the message alone is longer.
        Assert.InRange(ReadFromTheRuntimesPipe(int.Parse(File.ReadAllText(started))), 0, 50);
        game.Press("Return");
        Assert.Equal(1, game.WaitForEnd());

        // A box that nobody answers holds no signal up.
        game.LaunchToMessageBox();
        game.Signal("TERM");
        Assert.Equal(128 + 15, game.WaitForEnd());
    }

    [WindowTheory]
    [InlineData(">&-", false)]
    [InlineData(">&- 2>&-", false)]
    [InlineData("<&- >&- 2>&-", true)]
    public void A_launch_with_standard_output_closed_plays_and_quits_in_order_and_its_log_goes_nowhere(
        string redirection, bool outputIsThePipesEndToWriteOn)
    {
        using var game = new RealGame();
        using var folder = new TemporaryFolder();
        string started = folder.PathOf("started");
        game.Prepare = ThroughShell(redirection, $"echo $$ > '{started}'");

        game.Launch();
        game.Drag(new Vector2(270, 700), new Vector2(200, 640), milliseconds: 150);
        game.WaitForFrames();
        // The runtime reads its pipe on a thread of its own, which reads a few bytes of its own as it starts. The
        // game's log would have reached it by now, and it is longer by far. (Where standard error is the end to write
        // on, the native libraries' own chatter reaches it, which the game has no say in.)
        if (outputIsThePipesEndToWriteOn)
            Assert.InRange(ReadFromTheRuntimesPipe(int.Parse(File.ReadAllText(started))), 0, 100);
        game.Quit();

        Assert.NotEmpty(Directory.GetFiles(Path.Combine(game.DataFolder, "GameData")));
    }

    [WindowFact]
    public void A_pipe_handed_on_with_its_end_to_read_from_as_well_gets_the_log()
    {
        using var game = new RealGame();
        // Opening the shell's own standard output anew gives a second end of the same pipe, to read from, which the
        // game then holds beside its standard output, as a launcher that lets it inherit both ends leaves it.
        game.Prepare = ThroughShell("3</proc/self/fd/1");

        game.Launch();
        game.WaitForLog("change state Playing");
        game.Quit();
    }

    [WindowFact]
    public void What_stops_a_launch_reaches_a_pipe_handed_on_with_its_end_to_read_from_as_well_and_shows_no_box()
    {
        using var game = new RealGame();
        using var running = DataFolderLock.Take(game.DataFolder);
        game.Prepare = ThroughShell("3</proc/self/fd/2");

        (int exitCode, string errors) = game.RunToEnd(withDisplay: true);
        Assert.Equal(1, exitCode);
        Assert.Equal($"Brakmor: the game is already running with the data folder {game.DataFolder}", errors.Trim());
    }

    [WindowFact]
    public void A_launch_whose_standard_output_refuses_every_write_plays_and_quits_in_order()
    {
        using var game = new RealGame();
        using SafeFileHandle refusing = SealedAgainstWriting();
        game.Prepare = ThroughShell($">/proc/{Environment.ProcessId}/fd/{refusing.DangerousGetHandle()}");

        game.Launch();
        game.Drag(new Vector2(270, 700), new Vector2(200, 640), milliseconds: 150);
        game.WaitForFrames();
        game.Quit();

        Assert.NotEmpty(Directory.GetFiles(Path.Combine(game.DataFolder, "GameData")));
    }

    [WindowFact]
    public void A_driver_that_lacks_an_OpenGL_function_is_told_as_one_without_OpenGL_3_3()
    {
        using var screen = new VirtualScreen();

        Assert.Equal("the window could not be opened; the game needs OpenGL 3.3 "
            + "(the graphics driver lacks glBlendEquation)", LackingDriver.Open(screen.Display, "glBlendEquation"));
    }

    /// <summary>Starts the game through a shell that runs the script, then becomes the game with the redirection.</summary>
    static Action<ProcessStartInfo> ThroughShell(string redirection, string script = "true") => start =>
    {
        start.ArgumentList.Insert(0, start.FileName);
        start.ArgumentList.Insert(0, $"{script}; exec \"$0\" \"$@\" {redirection}");
        start.ArgumentList.Insert(0, "-c");
        start.FileName = "sh";
    };

    /// <summary>The bytes that the runtime's thread that reads its own pipe has taken from it.</summary>
    static long ReadFromTheRuntimesPipe(int process)
    {
        foreach (string thread in Directory.GetDirectories($"/proc/{process}/task"))
        {
            if (File.ReadAllText(Path.Combine(thread, "comm")).Trim() == ".NET SynchManag")
            {
                string read = File.ReadLines(Path.Combine(thread, "io")).First(line => line.StartsWith("rchar:"));
                return long.Parse(read["rchar:".Length..]);
            }
        }
        Assert.Fail("The runtime's thread that reads its pipe is not found.");
        return 0;
    }

    /// <summary>
    /// A file in memory that takes no byte, every write refused as not permitted: as good a descriptor to write on as
    /// any until something is written.
    /// </summary>
    static SafeFileHandle SealedAgainstWriting()
    {
        const uint CloseOnExec = 1;
        const uint AllowSealing = 2;
        const int AddSeals = 1033;
        const int SealWrite = 8;
        var file = new SafeFileHandle(memfd_create("refusing", CloseOnExec | AllowSealing), ownsHandle: true);
        Assert.False(file.IsInvalid);
        Assert.Equal(0, fcntl((int)file.DangerousGetHandle(), AddSeals, SealWrite));
        return file;
    }

    [DllImport("libc", SetLastError = true)]
    static extern int memfd_create([MarshalAs(UnmanagedType.LPUTF8Str)] string name, uint flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fcntl(int descriptor, int command, int argument);

    [Theory]
    [InlineData(false, "[Ads] a<b")]
    [InlineData(true, "\e[38;2;255;0;0m[Ads]\e[0m a<b")]
    public void The_logs_tags_become_colours_on_a_terminal_and_are_dropped_otherwise(bool terminal, string expected) =>
        Assert.Equal(expected, ConsoleLog.Format(new LogEntry(LogLevel.Info, "<color=red>[Ads]</color> a<b"), terminal));
}
