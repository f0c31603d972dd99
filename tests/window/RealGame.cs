using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Brakmor.Play;

namespace Brakmor.Tests;

/// <summary>
/// A private copy of the built program, with the test scenes added to its content, on a virtual screen of its own,
/// bare or under a window manager as on a player's desktop. A Windows build runs under Wine. Positions are the
/// window's pixels from the top left.
/// </summary>
sealed class RealGame : IDisposable
{
    const string Fixtures = "Brakmor.Fixtures.dll";

    readonly TemporaryFolder folder = new();
    readonly ConcurrentQueue<string> output = [];
    readonly VirtualScreen screen = new();
    readonly string display;
    readonly Process? windowManager;
    readonly bool forWindows;
    Process? game;
    string window = "";

    /// <summary>Copies the folder that BRAKMOR_BUILD names, or else the one that was built with these tests.</summary>
    public RealGame(bool underWindowManager = false)
    {
        string? built = Environment.GetEnvironmentVariable("BRAKMOR_BUILD");
        display = screen.Display;
        if (underWindowManager)
        {
            windowManager = Shell.Start(display, "openbox", "--sm-disable");
            Shell.WaitUntil(IsManaged, () => "the window manager");
        }
        string configuration = new DirectoryInfo(AppContext.BaseDirectory).Name;
        CopyFolder(built ?? Repository.PathOf($"artifacts/bin/Brakmor/{configuration}"), folder.PathOf("app"));
        CopyFolder(Repository.PathOf("tests/window/content"), ContentFolder);
        forWindows = File.Exists(folder.PathOf("app/Brakmor.exe"));
    }

    public string ContentFolder => folder.PathOf("app/content");

    public string DataFolder => folder.PathOf("data");

    public IEnumerable<string> Log => output;

    /// <summary>Changes the folder or the environment that it is started in.</summary>
    public Action<ProcessStartInfo>? Prepare { get; set; }

    /// <summary>Lets the test scenes name the components that are written for them alone.</summary>
    public void AddFixtures() =>
        File.Copy(Path.Combine(AppContext.BaseDirectory, Fixtures), folder.PathOf("app/" + Fixtures));

    /// <summary>Starts it and waits for its window.</summary>
    public void Launch(params string[] options)
    {
        output.Clear();
        game = Start(display, options);
        game.OutputDataReceived += (_, line) => output.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        Shell.WaitUntil(() => game.HasExited || FindWindow(), () => "the window");
        if (game.HasExited)
            Assert.Fail($"The game ended at once: {game.StandardError.ReadToEnd()}");
    }

    /// <summary>Starts it for a launch that is meant to stop at a message box, and waits for the box.</summary>
    public void LaunchToMessageBox(params string[] options)
    {
        game = Start(display, options);
        Shell.WaitUntil(() => game.HasExited || FindMessageBox(), () => "the message box");
        if (game.HasExited)
            Assert.Fail($"The game ended with no message box: {GameErrors()}");
    }

    /// <summary>For a launch that is meant to end by itself.</summary>
    public (int ExitCode, string Errors) RunToEnd(bool withDisplay, params string[] options)
    {
        game = Start(withDisplay ? display : null, options);
        Assert.True(game.WaitForExit(Shell.Patience), "The game did not end.");
        return (game.ExitCode, GameErrors());
    }

    /// <summary>For a launch that ends once it is answered or signalled: its exit code.</summary>
    public int WaitForEnd()
    {
        Assert.True(game!.WaitForExit(Shell.Patience), "The game did not end.");
        return game.ExitCode;
    }

    public void WaitForLog(string text, int times = 1) =>
        WaitUntil(() => output.Count(line => line.Contains(text)) >= times, $"\"{text}\"");

    public bool Logs(string text, TimeSpan within) =>
        SpinWait.SpinUntil(() => output.Any(line => line.Contains(text)), within);

    /// <summary>A game that ends meanwhile fails the wait at once.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        bool met = false;
        Shell.WaitUntil(() => (met = condition()) || game is { HasExited: true }, Describe);
        if (met)
            return;
        // What it wrote last may still be on its way.
        game!.WaitForExit();
        if (!condition())
            Assert.Fail($"The game ended while waiting for {Describe()}");

        string Describe() => $"{what}; the log:\n{string.Join('\n', output)}";
    }

    /// <summary>The button is held for a moment, as a hand would hold it; with no place, where the pointer stands.</summary>
    public void Click(Vector2? at) => Send($"{GoTo(at)}mousedown 1 sleep 0.12 mouseup 1");

    /// <summary>Press and release at once, as a touchpad's tap arrives; with no place, where the pointer stands.</summary>
    public void Tap(Vector2? at) => Send($"{GoTo(at)}click 1");

    /// <summary>The pointer goes there with no button held.</summary>
    public void Move(Vector2 to) => Send(MoveTo(to));

    /// <summary>A key by its X name, such as "Escape", pressed and released.</summary>
    public void Press(string key) => Send($"key --window {window} {key}");

    public void Drag(Vector2 from, Vector2 to, int milliseconds) =>
        Send($"{MoveTo(from)} mousedown 1 sleep 0.12 {MoveTo(to)} sleep {milliseconds}e-3 mouseup 1");

    /// <summary>
    /// Presses at the first point and lets go at the last, with frames drawn in between however busy the machine is.
    /// Only for a scene in which something always moves.
    /// </summary>
    public void Trace(params Vector2[] points)
    {
        foreach (Vector2 point in points)
        {
            Hold(point);
            WaitForFrames();
        }
        Send("mouseup 1");
    }

    /// <summary>
    /// Two more frames are shown, so that what arrived before has been taken in. Only for a scene in which something
    /// always moves.
    /// </summary>
    public void WaitForFrames()
    {
        for (int change = 0; change < 2; change++)
        {
            Texture before = Screenshot();
            WaitUntil(() => !Screenshot().Pixels.AsSpan().SequenceEqual(before.Pixels), "another frame");
        }
    }

    /// <summary>Goes there with the button down, and leaves it down.</summary>
    public void Hold(Vector2 at) => Send($"{MoveTo(at)} mousedown 1");

    /// <summary>Lets go of the button where the pointer stands, once a window given back has settled.</summary>
    public void LetGo() => Send("sleep 0.5 mouseup 1");

    /// <summary>Only a window manager can minimise a window, and give it back.</summary>
    public void Minimise() => Send($"windowminimize --sync {window}");

    public void Restore() => Send($"windowactivate --sync {window}");

    /// <summary>
    /// Presses and drags, minimises the window, lets go while it is away, and gives the window back. The pointer may
    /// go elsewhere while it is away, and stand there when it comes back.
    /// </summary>
    public void LetGoWhileMinimised(Vector2 from, Vector2 to, Vector2? releaseAt = null)
    {
        Send($"{MoveTo(from)} mousedown 1 sleep 0.12 {MoveTo(to)} sleep 0.2");
        Minimise();
        Send($"sleep 0.3 {(releaseAt is { } away ? MoveTo(away) + " sleep 0.1 " : "")}mouseup 1 sleep 0.3");
        Restore();
        // The window manager takes a moment to give the window back, and a pointer that moves over it meanwhile leaves
        // it without the focus.
        Send("sleep 0.5");
    }

    public void Resize(int width, int height) => Send($"windowmove {window} 0 0 windowsize {window} {width} {height}");

    /// <summary>
    /// The window as the X server shows it. While a window manager resizes the window, the server may refuse its
    /// picture for a moment, and it is asked again.
    /// </summary>
    public Texture Screenshot()
    {
        byte[]? taken = null;
        Shell.WaitUntil(
            () => (taken = Shell.TryRun(display, "xwd", "-silent", "-id", window)) is not null, () => "a picture");
        byte[] dump = taken!;
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        (int width, int height, int pixelBytes, int rowBytes) = (Header(4), Header(5), Header(11) / 8, Header(12));

        var picture = new Texture(width, height);
        for (int i = 0; i < width * height; i++)
        {
            int at = dump.Length - (i / width + 1) * rowBytes + i % width * pixelBytes;
            picture.Pixels[i] = new ColorBytes(dump[at + 2], dump[at + 1], dump[at], byte.MaxValue);
        }
        return picture;
    }

    /// <summary>
    /// Sends the signal; the game must end in order, having logged no error. A windowed program on Windows has no
    /// console that Ctrl+C could reach, so a Windows build is asked to close its window instead.
    /// </summary>
    public void Quit(string signal = "TERM")
    {
        if (forWindows)
            // Without /F this only asks: it posts a close to the windows of every Brakmor.exe under this Wine.
            Shell.Run(display, "wine", "taskkill", "/IM", "Brakmor.exe");
        else
            Signal(signal);
        AssertEndsInOrder();
    }

    public void Signal(string signal) => Shell.Run(null, "sh", "-c", $"kill -s {signal} {game!.Id}");

    /// <summary>Destroys the window as another program can; the game must still end in order.</summary>
    public void DestroyWindow()
    {
        Send($"windowclose {window}");
        AssertEndsInOrder();
    }

    /// <summary>A program that has just closed drags something in over the window.</summary>
    public void DragInFromAVanishedWindow() => VanishedDragSource.Enter(display, ulong.Parse(window));

    /// <summary>Writes the saves of a player who has won the first level and not yet collected its coins.</summary>
    public void SaveAWonFirstLevel()
    {
        using var before = new HeadlessGame(DataFolder, [Repository.Content]);
        before.RunUntil(() => before.IsPlaying);
        GameController.Ins.Win();
        before.WaitForWindow<GameWinView>();
    }

    /// <summary>A scripted pointer cannot see the balls to dodge them.</summary>
    public void HoldTheBallsStill()
    {
        foreach (string table in Directory.GetFiles(Path.Combine(ContentFolder, "Configs"), "SizeWeightInfoCfg*"))
        {
            string[][] rows = [.. File.ReadLines(table).Select(line => line.Split(','))];
            foreach (string[] row in rows[1..])
                row[Array.IndexOf(rows[0], "move_speed")] = "0";
            File.WriteAllLines(table, rows.Select(row => string.Join(',', row)));
        }
    }

    /// <summary>Balls with so many hit points that they roll on until one hits the tank.</summary>
    public void MakeBallsTough() => File.WriteAllText(
        Path.Combine(ContentFolder, "Configs/HardestInfoCfg.csv"), "id,dps,ArgA,ArgB,nlms\n1,10,1e6,10,1");

    /// <summary>Ends it with no chance to save or tidy up.</summary>
    public void Kill()
    {
        game?.Kill();
        game?.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        windowManager?.Kill();
        windowManager?.WaitForExit();
        screen.Dispose();
        folder.Dispose();
    }

    static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    void AssertEndsInOrder()
    {
        Assert.True(game!.WaitForExit(Shell.Patience), "The game did not quit.");
        game.WaitForExit();
        Assert.Equal((0, ""), (game.ExitCode, GameErrors()));
        Assert.DoesNotContain(output, line => line.StartsWith("error:", StringComparison.Ordinal));
    }

    /// <summary>What the game wrote on standard error, without what the libraries and Wine say of themselves.</summary>
    string GameErrors() => LibraryChatter.Without(game!.StandardError.ReadToEnd(), underWine: forWindows);

    Process Start(string? onDisplay, string[] options)
    {
        string[] arguments = ["--data-dir", DataFolder, .. options];
        ProcessStartInfo start = forWindows
            ? Shell.Describe(onDisplay, "wine", [folder.PathOf("app/Brakmor.exe"), .. arguments])
            : Shell.Describe(onDisplay, folder.PathOf("app/Brakmor"), arguments);
        if (forWindows)
        {
            start.Environment["WINEDEBUG"] = "-all";
            // Wine's sound driver reports on standard error each device that it fails to open; without it the game
            // runs silent, as it does on a machine without sound.
            start.Environment["WINEDLLOVERRIDES"] = "winealsa.drv=d";
            // The runtime's pages that are written and then run trouble Wine, not Windows.
            start.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        }
        Prepare?.Invoke(start);
        return Process.Start(start)!;
    }

    bool IsManaged() =>
        Encoding.ASCII.GetString(Shell.Run(display, "xprop", "-root", "_NET_SUPPORTING_WM_CHECK")).Contains("window id");

    bool FindWindow()
    {
        byte[] found = Shell.Run(display, "sh", "-c", "xdotool search --onlyvisible --name '^Brakmor$' || true");
        return (window = Encoding.ASCII.GetString(found).Trim()).Length > 0;
    }

    /// <summary>A box has the game's title, as its window has, and no class, which its window has.</summary>
    bool FindMessageBox()
    {
        string windows = Encoding.UTF8.GetString(Shell.Run(display, "xwininfo", "-root", "-tree"));
        Match box = Regex.Match(windows, @"^\s*(0x[0-9a-f]+) ""Brakmor"": \(\)", RegexOptions.Multiline);
        window = box.Success ? Convert.ToUInt64(box.Groups[1].Value, 16).ToString() : "";
        return box.Success;
    }

    string GoTo(Vector2? at) => at is { } place ? $"{MoveTo(place)} sleep 0.05 " : "";

    string MoveTo(Vector2 at) => $"mousemove --window {window} {(int)at.X} {(int)at.Y}";

    void Send(string commands) => Shell.Run(display, "xdotool", commands.Split(' '));
}
