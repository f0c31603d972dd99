/*
 * Checks the XML scripts that describe game effects, from their parsing to their end. HostOf
 * stores a script as "Sample" and spawns an object that starts it by default; the host then steps,
 * and the tests look at the running effects, the log and the reported errors. The other tests work
 * on the parts below that: the context with its stack of variable frames, parameters that read
 * from it, and the value parser.
 */
namespace Brakmor.Tests;

public class EffectScriptTests : EngineTest
{
    const string Required = " 字段是必须的!!";

    [Fact]
    public void The_shipped_script_stops_at_its_verifier_and_ends_after_two_seconds_of_game_time()
    {
        GameEffectSystem host = HostOf(File.ReadAllText(Repository.PathOf("content/Xml/GameEffect/LastStand.xml")));
        Time.Scale = 0.5f;
        // At half speed this is 1.95 s of game time, just short of the effect's two seconds. The
        // 0.2 s further down carry it to 2.05.
        Host.Run(3.9f);
        Assert.Equal(1.95f, Assert.Single(host.effects).GetChilds<CycleEffect>()[0].timer, 0.01f);

        var context = new Context();
        host.SetTrigger<OnCast>(context);
        host.SetTrigger<OnOwnerHit>(context);
        // The log ends at the verifier, so nothing after it ran, and OnCast left no line at all.
        // The stack must be empty again although the chain was cut short.
        Assert.Equal(["[OnOwnerHit] Executing...", "[AttrVerifier] Executing..."], LogLines);
        Assert.Empty(context.stack_frames);

        Host.Run(0.2f);
        Assert.Empty(host.effects);
    }

    /// <summary>
    /// Each row gives the script, whether the effect is still there after one frame, and a part of
    /// each expected error in order. A missing required attribute is reported, yet the effect lives
    /// on. A duration that is absent, unreadable or taken from an unset variable ends it within the
    /// frame, and so does a comment ahead of the root element.
    /// </summary>
    [Theory]
    [InlineData("""<GameEffect lifeType="infinite">text<Skill /><Element /><Nothing /></GameEffect>""", true)]
    [InlineData("""<GameEffect lifeType="instant" duration="9" />""", false)]
    [InlineData("""<GameEffect lifeType="duration" />""", false)]
    [InlineData("""<GameEffect duration="9" />""", true, "lifeType" + Required)]
    [InlineData("""<GameEffect lifeType="1"><AttrVerifier /></GameEffect>""", true,
        "attr" + Required, "value" + Required, "op" + Required)]
    [InlineData("""<GameEffect lifeType="1"><AttrVerifier name="hp" value="" op="@op" /></GameEffect>""", true)]
    [InlineData("""<GameEffect lifeType="duration" duration="long" />""", false, "\"long\" is not")]
    [InlineData("""<GameEffect lifeType="duration" duration="@unset" />""", false, "\"unset\" holds no")]
    [InlineData("""<!-- first --><GameEffect lifeType="infinite" />""", false)]
    [InlineData("<Ability />", false)]
    [InlineData("""<!DOCTYPE a [<!ENTITY e SYSTEM "file:///x">]><GameEffect>&e;</GameEffect>""", false, "malformed")]
    public void A_script_decides_whether_its_effect_outlives_a_frame(string script, bool lives, params string[] errors)
    {
        GameEffectSystem host = HostOf(script);
        Host.Step();

        Assert.Equal(lives ? 1 : 0, host.effects.Count);
        // The comparer looks for the expected part inside the reported text. The two lists must
        // also be equally long, so an unexpected error fails the row.
        Assert.Equal(errors, Host.TakeErrors().Select(error => error.Text), (part, text) => text.Contains(part));
    }

    [Fact]
    public void The_later_of_two_scripts_with_one_name_holds()
    {
        // Scripts are known by file name without their folder, so this one and the one from HostOf
        // both claim "Sample".
        AddContent("Xml/GameEffect/A/Sample.xml", "<Ability />");
        GameEffectSystem host = HostOf("""<GameEffect lifeType="infinite" />""");
        Host.Step();
        // Loading again must come to the same choice.
        AbilitySystem.LoadAll();

        Assert.Single(host.effects);
        Assert.Equal(typeof(GameEffect), AbilitySystem.all_abilities["Sample"].type);
    }

    [Fact]
    public void Exported_variables_reach_inner_frames_and_go_with_their_own()
    {
        var context = new Context();
        var exporter = new Exporter();
        var power = new Parameter<float>("@power");
        exporter.Init(null);
        context.Set("power", 1f);

        // The export lands in this frame and hides the outer power of 1. The frame pushed after it
        // has no value of its own and reads 2.5 from below.
        context.Push();
        exporter.Execute(context);
        context.Push();
        Assert.Equal(2.5f, power.GetValue(context));

        context.Pop();
        context.Pop();
        // A new frame at the same depth must start empty and not show what the popped one held, so
        // the outer 1 is read again.
        context.Push();
        Assert.Equal(1, power.GetValue(context));
        Assert.Null(new Parameter<string>("@unset").GetValue(context));
    }

    [Fact]
    public void A_vector_takes_the_parts_that_are_given()
    {
        Assert.Equal(new Vector3(1.5f, 2, 3), ParserEx.Parser<Vector3>("1.5,2,3"));
        // Parts that are not given stay zero.
        Assert.Equal(new Vector3(4, 0, 0), ParserEx.Parser<Vector3>("4"));
    }

    static GameEffectSystem HostOf(string script)
    {
        AddContent("Xml/GameEffect/Sample.xml", script);
        // The list of names is split at spaces. "Missing" has no script and is passed over without
        // an error, or the rows above that expect none would fail. The script has to be stored
        // before the object is spawned.
        SceneObject host = Spawn("""<Object><GameEffectSystem default_effects="Missing Sample" /></Object>""");
        return host.Find<GameEffectSystem>()!;
    }

    class Exporter : Element
    {
        /// <summary>
        /// The value is published under this name, not under the field's own.
        /// </summary>
        [Export(Name = "power")]
        public float Strength = 2.5f;
    }
}
