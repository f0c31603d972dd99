/*
 * Spawns small scene markups holding localized components and checks what they do to the label,
 * image or child objects beside them. Tests either switch the language after spawning, which
 * exercises the reaction to a change, or set it before, which exercises the first application.
 * LabelWith builds the common scene, and its starting text and size serve as the sign that a
 * component left the label alone.
 */
using Vantor.Local;
using static Vantor.Local.LanguageEnum;

namespace Brakmor.Tests.Local;

public class LocalizedComponentTests : EngineTest
{
    /// <summary>
    /// Places the component in the same Rect as a Label with text "start" and size 20, then returns
    /// that label.
    /// </summary>
    static Label LabelWith(string component) =>
        Spawn($"<Rect><Label text='start' size='20'/>{component}</Rect>").Find<Label>()!;

    [Fact]
    public void A_text_follows_the_language_while_enabled_and_catches_up_afterwards()
    {
        // EN_US appears twice to show that the first entry wins, and JA_JP is left out to show
        // that a language without an entry keeps the text shown before.
        Label label = LabelWith("""
            <LocalizedText>
              <LocalText language="EN_US" value="Play" />
              <LocalText language="EN_US" value="second entry" />
              <LocalText language="ZH_CN" value="开始" />
            </LocalizedText>
            """);
        Assert.Equal("start", label.Text);

        Localization.Language = EN_US;
        Localization.Language = JA_JP;
        Assert.Equal("Play", label.Text);

        // While the object is inactive the change passes it by; activating it again must bring the
        // text up to date without another change.
        label.SceneObject.Active = false;
        Localization.Language = ZH_CN;
        Assert.Equal("Play", label.Text);
        label.SceneObject.Active = true;
        Assert.Equal("开始", label.Text);
    }

    [Fact]
    public void Font_size_and_sprite_are_applied_on_creation()
    {
        ResourceStore.Library.Mount(
            new MemorySource(new Dictionary<string, byte[]> { ["Flag.png"] = new Texture(2, 2).ToPng() }));
        AddContent("Slanted.xml", "<TextFont italic='true'/>");
        // The language is set before spawning, so no change follows and the components have to
        // apply their values as they are created.
        Localization.Language = JA_JP;

        Label label = LabelWith("""
            <LocalizedTextComplex>
              <LocalTextComplex language="JA_JP"><Value text="遊ぶ" font="Slanted" size="44" /></LocalTextComplex>
            </LocalizedTextComplex>
            """);
        SceneObject flag = Spawn(
            "<Rect><Image/><LocalizedImage><LocalImage language='JA_JP' value='Flag'/></LocalizedImage></Rect>");

        Assert.Equal(("遊ぶ", true, 44f), (label.Text, label.Italic, label.Size));
        // Compares instances, not pictures: the component and this call must get the same Sprite
        // from the store.
        Assert.Same(ResourceStore.Load<Sprite>("Flag"), flag.Find<Image>()!.Sprite);
    }

    /// <summary>
    /// ZH_CN and ZH_TW share one object. An entry for another language must not switch off what the
    /// current language's entry shows, whichever of the two comes first.
    /// </summary>
    [Theory]
    [InlineData((LanguageEnum)0, "")]
    [InlineData(EN_US, "Latin")]
    [InlineData(ZH_CN, "Han")]
    [InlineData(ZH_TW, "Han")]
    public void Only_the_languages_object_is_active(LanguageEnum language, string shown)
    {
        // The references name objects that stand later in the markup than the component using
        // them.
        SceneObject root = Spawn("""
            <Object>
              <LocalizedTransform>
                <LocalTransform language="EN_US" value="#Latin" />
                <LocalTransform language="ZH_CN" value="#Han" />
                <LocalTransform language="ZH_TW" value="#Han" />
              </LocalizedTransform>
              <Object name="Latin" />
              <Object name="Han" />
            </Object>
            """);

        Localization.Language = language;

        IEnumerable<SceneObject> children = root.Transform.Children.Select(child => child.SceneObject);
        // Joins the names of all active children, so two active at once would give "LatinHan" and
        // fail.
        Assert.Equal(shown, string.Concat(children.Where(child => child.Active).Select(child => child.Name)));
    }

    /// <summary>
    /// An empty table text leaves the label's own text, an absent key takes the default, and an
    /// absent key without a default shows a coloured notice naming the key.
    /// </summary>
    [Theory]
    [InlineData("key='hi'", "Hello")]
    [InlineData("key='blank'", "start")]
    [InlineData("key='x' default='Hm'", "Hm")]
    [InlineData("key='x'", "<color=#ffeb04ff>Key </color><color=#ff0000ff>x</color><color=#ffeb04ff> not found!</color>")]
    public void A_keyed_text_comes_from_the_table_or_falls_back(string settings, string shown)
    {
        // The table must be there and read before the label is spawned, because the text is
        // checked with no language change in between.
        AddContent("EN_US/TextString.json", """{"hi":"Hello","blank":""}""");
        Localization.Init();

        Assert.Equal(shown, LabelWith($"<LocalizedTextDic {settings}/>").Text);
    }

    [Fact]
    public void Reset_lists_every_language_with_the_labels_present_look()
    {
        var localized = LabelWith("<LocalizedTextComplex/>").Find<LocalizedTextComplex>()!;

        // Starts from a component without entries, so every entry found afterwards was made by
        // Reset.
        localized.Reset();

        // The comparison depends on order as well as content.
        Assert.Equal([ZH_CN, ZH_TW, EN_US, JA_JP], localized.Languages.Select(entry => entry.Language));
        Assert.All(localized.Languages, entry => Assert.Equal(("start", 20), (entry.Value.Text, entry.Value.Size)));
    }
}
