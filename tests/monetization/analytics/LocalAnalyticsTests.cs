/*
 * Checks the event files kept in the Analytics folder: one JSON object a line with a name and
 * arguments, a bounded size, and a single warning when writing is impossible. The first test goes
 * through AnalysisManager and relaunches before reading; the others call EventFile directly and
 * must Flush before they look at the result.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Vantor.Analysis;

namespace Brakmor.Tests;

public class LocalAnalyticsTests : EngineTest
{
    static string Folder => Path.Combine(App.DataFolder, "Analytics");

    [Fact]
    public void Every_event_is_one_line_of_each_file_by_the_time_the_game_has_quit()
    {
        AnalysisManager.Init();
        // A raw line break would split the record and NaN is no JSON number, yet Read must be able
        // to parse each line.
        for (int level = 0; level < 200; level++)
            AnalysisManager.Instance.Event("LevelStart", "Level", level, "Note", "two\nlines", "Odd", float.NaN);

        Relaunch();

        // Level stays a number in the Facebook file, while the Firebase file holds it as text,
        // 199.
        Assert.Equal(Enumerable.Range(0, 200), Read("facebook.jsonl").Select(line => (int)line["arguments"]!["Level"]!));
        JsonNode last = Read("firebase.jsonl").Last();
        Assert.Equal(("LevelStart", "199"), ((string?)last["name"], (string?)last["arguments"]!["Level"]));
    }

    [Fact]
    public void A_file_stays_within_its_limit_and_keeps_the_newest_events()
    {
        var file = new EventFile(Path.Combine(Folder, "events.jsonl"), limitBytes: 500);
        for (int i = 0; i < 100; i++)
            file.Append($"Event{i}", []);
        file.Flush();

        // The sum covers the whole folder, so it may reach twice the limit of 500 but must not
        // fall below it.
        Assert.InRange(new DirectoryInfo(Folder).GetFiles().Sum(found => found.Length), 500, 1000);
        Assert.Equal("Event99", (string?)Read("events.jsonl").Last()["name"]);
    }

    [Theory]
    [InlineData("a file in the folder's place")]
    [InlineData("a named pipe in the file's place")]
    public void An_unwritable_file_costs_one_warning_and_holds_nothing_up(string obstacle)
    {
        string path = Path.Combine(Folder, "events.jsonl");
        if (obstacle == "a file in the folder's place")
        {
            File.WriteAllText(Folder, obstacle);
        }
        else
        {
            Directory.CreateDirectory(Folder);
            // Octal 600 lets the owner read and write. A plain open for writing would block, since
            // nothing reads this pipe.
            Assert.Equal(0, mkfifo(path, Convert.ToUInt32("600", 8)));
        }
        var file = new EventFile(path);

        file.Append("One", []);
        file.Append("Two", []);
        file.Flush();

        Assert.Equal(LogLevel.Warning, Assert.Single(Host.Logged).Level);
    }

    static IEnumerable<JsonNode> Read(string file) =>
        File.ReadAllLines(Path.Combine(Folder, file)).Select(line => JsonNode.Parse(line)!);

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
}
