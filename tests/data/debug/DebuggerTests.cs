/*
 * Drives the Debugger window as a user would: presses buttons by their texts, then reads the texts
 * and colours that the next frame draws. Open spawns the component, expands it and picks a page.
 * The tests cover the message console, the quality page, the host facts and the collapsed window.
 */
using Vantor.DebugTool;

namespace Brakmor.Tests;

public class DebuggerTests : GuiTest
{
    [Fact]
    public void Messages_from_any_thread_are_counted_filtered_shown_in_full_and_cleared()
    {
        Open();
        var worker = new Thread(() => Log.Info("from afar"));
        worker.Start();
        // Waiting for the thread puts its message ahead of the later ones.
        worker.Join();
        Log.Assert(false, "cannot be");
        // An info and a failed assertion leave the label white; the assertion is counted as Fatal
        // below. A warning turns the label yellow and an error red.
        Assert.Equal(Color.White, Find("FPS:").Color);
        Log.Warning("careful\nmore");
        Assert.Equal(Color.Yellow, Find("FPS:").Color);
        Log.Error("wrong");
        Guard.Run(() => throw new InvalidOperationException("thrown"));
        Host.TakeErrors();
        Assert.True(Find("FPS:").Color is { R: 1, G: < 0.5f, B: < 0.5f });
        Assert.Equal(Find("FPS:").Color, Find("wrong").Color);
        Assert.Equal(Color.Yellow, Find("careful").Color);
        Assert.Contains("from afar", Texts());

        Press("Info [");
        Assert.DoesNotContain("from afar", Texts());
        // Switching Info off hides its messages but keeps the count. Error stands at 2 because the
        // exception caught by Guard.Run counts beside the logged one.
        Assert.Superset(new HashSet<string> { "Info [1]", "Warning [1]", "Error [2]", "Fatal [1]" }, Texts().ToHashSet());

        // The click lands at x = 22 in the height of the row, not in its centre. The message then
        // appears with both of its lines.
        Host.Click(Find("[Warning] ").Area.Center with { X = 22 });
        Assert.Contains("careful\nmore\r\n\r\n", Texts());

        Press("Clear");
        Assert.Equal(Color.White, Find("FPS:").Color);
        Assert.Equal("Fatal [0]", Texts()[^1]);
    }

    [Fact]
    public void The_quality_page_marks_both_ends_and_survives_collapsing()
    {
        Open("Quality");
        // Lowering at Low changes nothing, and the next raise leads straight to Medium, so presses
        // beyond the end do not add up.
        foreach ((string button, string level) in new[]
        {
            ("提升", "High [最高]"), ("降低", "Medium"), ("降低", "Low [最低]"), ("降低", "Low [最低]"), ("提升", "Medium"),
        })
        {
            Press(button);
            Assert.Contains("图形质量：" + level, Texts());
        }

        Press("FPS:");
        // Collapsed, the window draws just two texts. Expanding it returns to the quality page,
        // not to the console.
        Assert.Equal(2, Texts().Count);
        Press("FPS:");
        Assert.Contains("Quality Information", Texts());
    }

    [Fact]
    public void The_pages_tell_what_the_host_knows_and_their_buttons_reach_it()
    {
        Host.Machine = new MachineFacts { MemoryMegabytes = 2048 };
        Open("System");
        // The full-width colon marks a line with a fact, so adding or removing such a line changes
        // this count.
        Assert.Equal(14, Texts().Count(text => text.Contains('：')));
        Assert.Contains("系统内存：2048MB", Texts());
        // Only the system memory was given, so the video memory has to show as unknown.
        Assert.Contains("显存：unknown", Texts());

        // The names come in pairs: a page, then the button on it. They ask for an unload, for full
        // screen and for quitting.
        foreach (string button in new[] { "Memory", "卸载", "Screen", "全屏", "Environment", "退出程序" })
            Press(button);
        Assert.Equal((1, true, true), (Host.ReleasesAsked, Host.IsFullScreen, App.QuitAsked));
    }

    /// <summary>
    /// Both shapes give the same label size, so the scale follows the shorter side, 1200, and not
    /// the width or the height as such.
    /// </summary>
    [Theory]
    [InlineData(2048, 1200)]
    [InlineData(1200, 2048)]
    public void The_collapsed_window_is_scaled_to_the_screen_and_counts_frames(int width, int height)
    {
        (Host.Width, Host.Height) = (width, height);
        Spawn("<Object><Debugger /></Object>");
        // 1/32 is exact in binary, so one second holds 32 frames without rounding.
        Host.Run(1, frameSeconds: 1f / 32);
        Assert.Equal(new Vector2(160, 60), Find("FPS:32").Area.Size);
    }

    [Fact]
    public void Switched_off_it_draws_nothing()
    {
        new SceneObject("Console").Add<Debugger>().AllowDebugging = false;
        Assert.Empty(Texts());
    }

    /// <summary>
    /// The window starts collapsed, so it must be expanded before a page can be pressed.
    /// </summary>
    void Open(string page = "Console")
    {
        Spawn("<Object><Debugger /></Object>");
        Press("FPS:");
        Press(page);
    }
}
