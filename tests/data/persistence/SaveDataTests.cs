/*
 * Stores values through SaveData and reads them back, mostly once per backend: the preferences
 * store and JSON files. Relaunching between writing and reading drops what is held in memory, so
 * the second half of a test sees only what reached the disk. The later tests look at the files
 * themselves, to show when they are written and that a failed write or an unreadable file leaves
 * the old content in place.
 */
using Vantor.Data.Json;
using Vantor.Data.Persistent;
using static Vantor.Data.Persistent.SaveData;

namespace Brakmor.Tests.Persistence;

public class SaveDataTests : EngineTest
{
    public static readonly TheoryData<SaveType> Backends = [SaveType.PrefStore, SaveType.Json];

    static string FileOf(string name) => Path.Combine(App.DataFolder, name);

    /// <summary>
    /// The backend has to be chosen again after each relaunch and before the first access, since
    /// preferences are the default.
    /// </summary>
    void RelaunchWith(SaveType backend)
    {
        Relaunch();
        SaveData.Type = backend;
    }

    [Theory, MemberData(nameof(Backends))]
    public void Values_survive_a_relaunch_in_another_culture(SaveType backend)
    {
        SaveData.Type = backend;
        // Only the write happens under the decimal comma. The read runs in the usual culture, so a
        // stored "1,5" would not come back as 1.5.
        using (Locale.DecimalComma())
            SetValue("speed.max", 1.5f);
        // The same key with and without a module must stay two separate values.
        SetValue("m", "speed.max", 7);
        // A trailing backslash, and the "a, }" below, are texts that a careless layout of the JSON
        // file would damage.
        SetValue("folder", @"c:\");
        SetObject("list", new List<string> { "a, }" });
        SetValue("m", "gone", 1);
        Delete("m", "gone");

        RelaunchWith(backend);

        Assert.Equal(1.5f, GetValue("speed.max", 0f));
        Assert.Equal(7, GetValue("m", "speed.max", 0));
        Assert.Equal(@"c:\", GetValue("folder", ""));
        Assert.Equal(["a, }"], GetObject<List<string>>("list", []));
        Assert.Equal(9, GetValue("m", "gone", 9));
    }

    [Theory, MemberData(nameof(Backends))]
    public void A_read_stores_its_default_but_leaves_an_unconvertible_text_alone(SaveType backend)
    {
        SaveData.Type = backend;
        SetValue("word", "five");
        int[] fallback = [1];

        // The first read stores its default of 3, so the second returns 3 although it offers 4.
        Assert.Equal((3, 3), (GetValue("new", 3), GetValue("new", 4)));
        // A text that is no number gives 0, not the offered 5, and the stored word stays readable.
        Assert.Equal((0, "five"), (GetValue("word", 5), GetValue("word", "")));
        Assert.Same(fallback, GetObject("nothing", fallback));
        Assert.Throws<JsonException>(() => GetObject("word", fallback));
    }

    [Theory, MemberData(nameof(Backends))]
    public void Clear_drops_everything_even_modules_that_this_launch_never_read(SaveType backend)
    {
        SaveData.Type = backend;
        SetValue("m", "a", 1);
        // After the relaunch nothing has touched module "m", so Clear has to reach data that is
        // only on disk.
        RelaunchWith(backend);
        SetValue("b", 2);

        Clear();

        Assert.Equal((0, 0), (GetValue("m", "a", 0), GetValue("b", 0)));
    }

    [Fact]
    public void Preferences_are_the_usual_backend_and_only_a_write_flushes_them()
    {
        // This read stores its default in memory only. The write below then flushes both entries,
        // with the module joined to its key by a dot.
        GetValue("m", "a", 0);
        Assert.False(File.Exists(FileOf(Preferences.FileName)));

        SetValue("a", 5);

        JObject stored = JObject.OptParse(File.ReadAllText(FileOf(Preferences.FileName)));
        Assert.Equal("""{"a":"5","m.a":"0"}""", stored.ToString());
    }

    [Fact]
    public void A_module_file_stays_whole_when_a_write_is_cut_short()
    {
        SaveData.Type = SaveType.Json;
        SetValue("a", 5);
        // Throws just before the flush step to imitate a full disk in the middle of a write.
        AtomicFile.BeforeStep = (step, _) =>
        {
            if (step == AtomicFile.Step.Flush)
                throw new IOException("disk full");
        };

        Assert.Throws<IOException>(() => SetValue("a", 6));

        // Values without a module live in a file named after the app, which must still hold 5 and
        // not 6 or a fragment.
        Assert.Equal("{\n\t\"a\":\"5\"\n}", File.ReadAllText(FileOf(App.Name + ".sav")));
    }

    /// <summary>
    /// One text is cut off; the other is valid JSON but an array instead of an object.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":")]
    [InlineData("[1]")]
    public void A_module_file_that_is_no_json_object_raises_and_is_not_overwritten(string text)
    {
        SaveData.Type = SaveType.Json;
        File.WriteAllText(FileOf("m.sav"), text);

        Assert.ThrowsAny<JsonException>(() => SetValue("m", "a", 1));
        // A module that failed to load must not be saved as if it were empty, which would wipe the
        // file.
        Save();

        Assert.Equal(text, File.ReadAllText(FileOf("m.sav")));
    }
}
