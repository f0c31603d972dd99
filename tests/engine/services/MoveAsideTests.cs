/*
 * Checks AtomicFile.MoveAside, which renames a file to a free name beside it and returns that
 * name. Every test puts "now" at FilePath, then looks at where that text ended up and at what
 * became of the names in its way. Names taken at the last moment and refused renames are staged
 * through the static hook AtomicFile.BeforeStep, which runs inside the move, so it has to be set
 * before MoveAside is called.
 */
namespace Brakmor.Tests;

public class MoveAsideTests : EngineTest
{
    string FilePath => Path.Combine(App.DataFolder, "wallet");

    /// <summary>The names beside the file that something already holds, and the name the file then takes.</summary>
    public static TheoryData<string[], string> TakenNames => new()
    {
        { [], ".previous" },
        { [".previous"], ".previous2" },
        { [".previous", ".previous2"], ".previous3" },
        { [".previous2"], ".previous" },
        { ["folder .previous"], ".previous2" },
        { ["link to nothing .previous", ".previous2"], ".previous3" },
    };

    [Theory]
    [MemberData(nameof(TakenNames))]
    public void A_file_moved_aside_takes_the_first_free_number_and_writes_over_nothing_kept(
        string[] taken, string expected)
    {
        File.WriteAllText(FilePath, "now");
        foreach (string name in taken)
            Keep(name);

        string aside = AtomicFile.MoveAside(FilePath, "previous");

        // The first suffix has no number and the next one is 2: with ".previous" and ".previous2"
        // taken the file gets ".previous3", while a free ".previous" is used even where
        // ".previous2" exists.
        Assert.Equal(FilePath + expected, aside);
        Assert.Equal("now", File.ReadAllText(aside));
        Assert.False(Path.Exists(FilePath));
        foreach (string name in taken)
            AssertKept(name);
    }

    [Fact]
    public void A_name_taken_just_before_the_rename_sends_the_file_to_the_next_number()
    {
        File.WriteAllText(FilePath, "now");
        int attempts = 0;
        // The name is taken only once the move is under way, so looking for a free name beforehand
        // is not enough to pass. The counter rises only for this step on this file, which makes
        // the 2 below one lost name and one rename that worked.
        AtomicFile.BeforeStep = (step, path) =>
        {
            if (step == AtomicFile.Step.MoveAside && path == FilePath && attempts++ == 0)
                File.WriteAllText(FilePath + ".previous", "kept");
        };

        string aside = AtomicFile.MoveAside(FilePath, "previous");

        Assert.Equal((FilePath + ".previous2", "now"), (aside, File.ReadAllText(aside)));
        Assert.Equal("kept", File.ReadAllText(FilePath + ".previous"));
        Assert.Equal(2, attempts);
    }

    [Fact]
    public void Where_every_name_is_taken_the_move_gives_up_and_the_file_stays()
    {
        File.WriteAllText(FilePath, "now");
        int attempts = 0;
        // Takes the very name that is about to be tried: call 1 writes ".previous", call 2
        // ".previous2", call 3 ".previous3".
        AtomicFile.BeforeStep = (_, _) =>
        {
            attempts++;
            File.WriteAllText(FilePath + ".previous" + (attempts == 1 ? "" : $"{attempts}"), "kept");
        };

        Assert.Throws<IOException>(() => AtomicFile.MoveAside(FilePath, "previous"));

        Assert.Equal("now", File.ReadAllText(FilePath));
        // At least 2 shows that the move tried another name, and the upper bound that it does not
        // go on for ever.
        Assert.InRange(attempts, 2, 100_000);
        Assert.Equal("kept", File.ReadAllText(FilePath + ".previous"));
    }

    [Fact]
    public void A_refused_move_leaves_the_file_where_it_was_and_a_missing_one_is_an_error()
    {
        File.WriteAllText(FilePath, "now");
        // A conditional cannot stand as a statement, so its result is assigned. A lone underscore
        // is an ordinary lambda parameter, here the path, which is why the other arm is a string.
        AtomicFile.BeforeStep = (step, _) => _ = step == AtomicFile.Step.MoveAside ? throw new IOException() : "";

        Assert.Throws<IOException>(() => AtomicFile.MoveAside(FilePath, "previous"));
        Assert.Equal("now", File.ReadAllText(FilePath));
        Assert.False(Path.Exists(FilePath + ".previous"));

        // Left in place, the hook would throw for the missing file too and hide the error that is
        // looked for.
        AtomicFile.BeforeStep = null;
        string missing = Path.Combine(App.DataFolder, "missing");
        var error = Assert.IsAssignableFrom<IOException>(
            Record.Exception(() => AtomicFile.MoveAside(missing, "previous")));
        Assert.Contains(missing, error.Message);
        Assert.False(Path.Exists(missing + ".previous"));
    }

    /// <summary>Puts something at the name, as it is written in <see cref="TakenNames"/>.</summary>
    void Keep(string name)
    {
        // The last word is the suffix: "link to nothing .previous" gives ".previous", and an entry
        // without a space is its own suffix.
        string path = FilePath + name.Split(' ')[^1];
        if (name.StartsWith("folder"))
            Directory.CreateDirectory(path);
        else if (name.StartsWith("link to nothing"))
            File.CreateSymbolicLink(path, Path.Combine(App.DataFolder, "nothing"));
        else
            File.WriteAllText(path, name);
    }

    /// <summary>
    /// Tells what Keep made from an untouched copy of it: a file must still contain its own table
    /// entry, and a link is read by its target, since that target does not exist.
    /// </summary>
    void AssertKept(string name)
    {
        string path = FilePath + name.Split(' ')[^1];
        if (name.StartsWith("folder"))
            Assert.True(Directory.Exists(path));
        else if (name.StartsWith("link to nothing"))
            Assert.NotNull(new FileInfo(path).LinkTarget);
        else
            Assert.Equal(name, File.ReadAllText(path));
    }
}
