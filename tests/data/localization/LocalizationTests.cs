/*
 * Exercises the static localization state: choosing a language at Init, switching it, looking up
 * texts and finding assets in language folders. The base class receives one in-memory text table
 * for some languages, and each test adjusts the host, the preferences or the content before
 * calling Init. Since lookups depend on the current language and its loaded table, the order of
 * Init, assignments and SetText matters in each test.
 */
using Vantor.Local;
using static Vantor.Local.LanguageEnum;
using static Vantor.Local.Localization;

namespace Brakmor.Tests.Local;

/// <summary>
/// The gaps in these tables are deliberate inputs: ZH_CN has no table, ZH_TW holds a number where a
/// text belongs, and EN_US has an entry that is present but empty.
/// </summary>
public class LocalizationTests() : EngineTest(
    new MemorySource("EN_US/TextString.json", """{"hi":"Hello","blank":""}"""),
    new MemorySource("JA_JP/TextString.json", """{"hi":"こんにちは"}"""),
    new MemorySource("ZH_TW/TextString.json", """{"hi":"你好","count":3}"""))
{
    /// <summary>
    /// A script tag outweighs the region, so zh-Hans-HK gives ZH_CN, and a language without a
    /// counterpart gives 0.
    /// </summary>
    [Theory]
    [InlineData("en-GB", EN_US)]
    [InlineData("ja", JA_JP)]
    [InlineData("zh", ZH_CN)]
    [InlineData("zh-Hans-HK", ZH_CN)]
    [InlineData("zh-Hant", ZH_TW)]
    [InlineData("zh-TW", ZH_TW)]
    [InlineData("de-DE", (LanguageEnum)0)]
    public void An_unknown_saved_language_gives_way_to_the_devices(string tag, LanguageEnum expected)
    {
        Host.Language = tag;
        // 77 is no defined language, so Init has to pass over the saved value and use the host's
        // tag.
        Preferences.Set(LanguageSaveKey, 77);

        Init();

        Assert.Equal((expected, true), (Language, IsInited));
    }

    [Fact]
    public void A_change_is_announced_once_and_kept_for_the_next_launch()
    {
        var changes = new List<(LanguageEnum, LanguageEnum, string)>();
        // Looks up a text inside the handler, which shows that the new table is already in place
        // when the event fires.
        OnLanguageChanged += (old, current) => changes.Add((old, current, GetText("hi", "?")));
        // Before Init a lookup returns its default and a path gets no language folder.
        Assert.Equal(("?", "a"), (GetText("hi", "?"), ConvertAssetPath("a")));

        Init();
        Language = JA_JP;
        Language = JA_JP;

        // Three steps give two entries, because assigning the current language again announces
        // nothing.
        Assert.Equal([(0, EN_US, "Hello"), (EN_US, JA_JP, "こんにちは")], changes);
        Assert.Equal(
            "<color=#00ffffff>[Local]\t</color>Current Language : <color=#00ff00ff>EN_US</color>", LogLines.Last());
        // The rejected value must not be saved either: after the relaunch, JA_JP is still the
        // language.
        Assert.Throws<ArgumentOutOfRangeException>(() => Language = (LanguageEnum)5);
        Relaunch();
        Init();
        Assert.Equal("JA_JP/a", ConvertAssetPath("a"));
    }

    [Fact]
    public void Another_languages_text_can_be_read_without_switching()
    {
        Init();

        Assert.Equal("こんにちは", GetText(JA_JP, "hi", "?"));
        // An empty text counts as found and is returned as it is; only an absent or null key gives
        // the default.
        Assert.Equal(("Hello", "", "?"), (GetText("hi", "?"), GetText("blank", "?"), GetText(null, "?")));
    }

    [Theory]
    [InlineData(ZH_CN)]
    [InlineData(ZH_TW)]
    public void A_missing_or_ill_typed_table_is_logged_and_gives_defaults_until_texts_are_set(LanguageEnum language)
    {
        Init();

        Language = language;

        string line = LogLines.Last();
        Assert.Contains("Load Language Dic error : ", line);
        // The log line must carry neither a stack trace nor an exception type name.
        Assert.DoesNotContain(" at ", line);
        Assert.DoesNotContain("Exception", line);
        Assert.Equal(("?", false), (GetText("hi", "?"), IsLoaded));
        // SetText works without a loaded table, and its text is then found like any other.
        SetText(language, "hi", "嗨");
        Assert.Equal("嗨", GetText("hi", "?"));
    }

    [Fact]
    public void A_language_chosen_again_is_read_anew_and_keeps_the_texts_that_were_set()
    {
        Init();
        SetText(EN_US, "blank", "before");
        Language = JA_JP;
        // Replaces the file after its first read, so "Hi" can only come from a second read on
        // switching back. The text set for "blank" must still win over the file's empty one.
        AddContent("EN_US/TextString.json", """{"hi":"Hi","blank":""}""");

        Language = EN_US;
        SetText(EN_US, "new", "after");

        Assert.Equal(("Hi", "before", "after"), (GetText("hi", "?"), GetText("blank", "?"), GetText("new", "?")));
    }

    [Theory]
    [InlineData("Both", "English")]
    [InlineData("Plain", "plain")]
    [InlineData("Neither", null)]
    public void Assets_come_from_the_language_folder_first(string path, string? text)
    {
        AddContent("Both.txt", "plain");
        AddContent("Plain.txt", "plain");
        // "Both" now exists plainly and in the English folder of a bundle, so the answer tells
        // which place was asked first.
        Bundles.Download("EN_US/Both.asset", Bundles.WithText("Both", "English"));
        Init();
        var answers = new List<string?>();

        LResources.LoadAsync<TextAsset>(path, asset => answers.Add((asset as TextAsset)?.Text));
        // The callback arrives while frames run. Comparing with a one-element list also requires
        // exactly one call, even when the asset is null.
        Host.Run(0.1f);

        Assert.Equal([text], answers);
        Assert.Equal(text, LResources.Load<TextAsset>(path)?.Text);
        // LoadFile finds only the asset from the downloaded bundle; the plain fallback does not
        // count.
        Assert.Equal(path == "Both", LResources.LoadFile(path) != null);
    }
}
