/*
 * Checks the engine's small services against real files in the data folder: preferences and the
 * device id, atomic reads and writes, the lock on a data folder, and the opening of links.
 * Relaunch stands between writing and reading wherever a value has to come from disk and not from
 * memory. Failures in the middle of a file operation are made by AtomicFile.BeforeStep, which is
 * given the step about to run and may throw. What the engine reports or opens is read back from
 * Host.
 */
namespace Brakmor.Tests;

public class ServiceTests : EngineTest
{
    static string PreferenceFile => Path.Combine(App.DataFolder, Preferences.FileName);

    [Fact]
    public void Preferences_and_the_device_id_outlast_a_launch()
    {
        string id = Device.Id;
        Preferences.Set("volume", 25);

        Relaunch();

        // The last value is the default handed in, given back because "other" was never set.
        Assert.Equal((id, 25, -1), (Device.Id, Preferences.GetInt("volume"), Preferences.GetInt("other", -1)));
    }

    [Theory]
    [InlineData("{\"a\": \"1")]
    [InlineData("[1, 2]")]
    [InlineData("\0\0\0")]
    public void A_damaged_preference_file_is_set_aside(string content)
    {
        // Relaunching before the damage is written leaves it to Set or Save to come upon the file.
        // The three contents are JSON that breaks off, valid JSON that is no object, and bytes
        // that are no JSON.
        Relaunch();
        File.WriteAllText(PreferenceFile, content);

        Preferences.Set("b", 2);
        Preferences.Save();

        Assert.Single(Host.TakeErrors());
        // The damaged text is kept word for word under another name, while the preference set
        // since is saved in a file that can be read again.
        Assert.Equal(content, File.ReadAllText(PreferenceFile + ".unreadable"));
        Relaunch();
        Assert.Equal(2, Preferences.GetInt("b"));
    }

    [Fact]
    public void A_write_cut_short_at_any_step_leaves_the_old_file_whole()
    {
        string path = Path.Combine(App.DataFolder, "file");
        AtomicFile.Write(path, "old"u8);

        // The steps come from AtomicFile itself, so one added to WriteSteps is tested too. Each
        // round also starts from whatever the failure before it left behind.
        foreach (AtomicFile.Step failing in AtomicFile.WriteSteps)
        {
            AtomicFile.BeforeStep = (step, _) => _ = step == failing ? throw new IOException() : "";
            Assert.Throws<IOException>(() => AtomicFile.Write(path, "something new"u8));
            Assert.Equal("old", File.ReadAllText(path));
        }

        AtomicFile.BeforeStep = null;
        AtomicFile.Write(path, "new"u8);
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void A_read_finds_a_file_missing_only_where_there_is_no_such_file_and_fails_where_it_ends_short()
    {
        string file = Path.Combine(App.DataFolder, "file");
        File.WriteAllText(file, "0123456789");

        Assert.False(AtomicFile.Read(Path.Combine(App.DataFolder, "none"), 100).IsThere);
        Assert.False(AtomicFile.Read(Path.Combine(App.DataFolder, "no folder", "none"), 100).IsThere);
        // A file where a folder should be tells nothing of what lies below it.
        Assert.IsType<IOException>(Record.Exception(() => AtomicFile.Read(Path.Combine(file, "save"), 100)));

        AtomicFile.BeforeStep = (step, _) =>
        {
            if (step == AtomicFile.Step.Read)
                throw new AtomicFile.ReadCutShort(3);
        };
        // The hook pretends that the read stopped after 3 bytes. Throws wants exactly an
        // IOException, so the hook's own exception must come out as one that names both the 3 and
        // the file's length of 10.
        IOException cut = Assert.Throws<IOException>(() => AtomicFile.Read(file, 100));
        Assert.Contains("gave back 3 of the 10 bytes", cut.Message);
    }

    [Fact]
    public void A_data_folder_is_held_by_one_lock_at_a_time_and_an_unusable_one_by_none()
    {
        string folder = Path.Combine(App.DataFolder, "new");
        // The folder does not exist yet, so taking the lock has to create it or do without. The
        // second Take fails while the first is held, and the one after the using block succeeds
        // because disposing gives the lock back.
        using (DataFolderLock.Take(folder))
            Assert.Throws<DataFolderInUseException>(() => DataFolderLock.Take(folder));
        DataFolderLock.Take(folder).Dispose();

        File.WriteAllText(Path.Combine(App.DataFolder, "file"), "in the way");
        // A file stands where the folder should be, and Take must neither throw nor return null:
        // it goes on without a lock and says so in the log.
        DataFolderLock.Take(Path.Combine(App.DataFolder, "file")).Dispose();
        Assert.Contains(Host.Logged, entry => entry.Text.Contains("nothing keeps another copy"));
    }

    [Theory]
    [InlineData("https://example.com/a", true)]
    [InlineData("mailto:someone@example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_links_are_opened(string address, bool opens)
    {
        // The answer and the host must agree: a refused address returns false and never reaches
        // the host.
        Assert.Equal(opens, Links.Open(address));
        Assert.Equal(opens ? 1 : 0, Host.OpenedLinks.Count);
    }
}
