/*
 * Checks the debug panel from the list of commands to the report of a run. The constructor builds
 * the panel's objects below a Cheats commander, switched off, and wires up its fields; switching
 * the root on then shows the panel. Choosing a row's toggle fills the argument rows, and the
 * button runs the chosen command with the typed texts. Cheats notes each call, so the tests can
 * read what reached it.
 */
using Zel.Engine;

namespace Brakmor.Tests.Core;

public class DebugPanelTests : EngineTest
{
    readonly Cheats cheats;
    readonly DebugPanel panel;

    public DebugPanelTests()
    {
        cheats = new SceneObject().Add<Cheats>();
        // It starts inactive so that the fields can be set before the panel is first shown. Its
        // children are, in order, the result text, the command grid and the argument grid, and
        // each grid holds one row to copy.
        SceneObject root = Spawn("""
            <Object active="false">
              <DebugPanel /><Button />
              <Object><Label text="stale" /></Object>
              <Object><Object><Toggle /><Object><Label /></Object></Object></Object>
              <Object>
                <Object>
                  <Object name="arg_name"><Label /></Object>
                  <Object name="arg_type"><Label /></Object>
                  <Object name="input"><InputField /></Object>
                </Object>
              </Object>
            </Object>
            """, cheats.Transform);
        panel = root.Find<DebugPanel>()!;
        (panel.invoke_btn, panel.text) = (root.Find<Button>()!, root.Transform[0].Find<Label>()!);
        (panel.grid, panel.par_grid) = (root.Transform[1], root.Transform[2]);
    }

    [Fact]
    public void Rows_show_labels_or_names_and_each_showing_starts_on_the_first_command()
    {
        panel.SceneObject.Active = true;
        Assert.Equal(["Win now", "Give"], TextsOf(panel.grid));
        panel.grid[1].Find<Toggle>()!.IsOn = true;
        // Each argument gives two texts, its alias or else its name, and its type.
        Assert.Equal(["How many", "Single", "what", "String"], TextsOf(panel.par_grid));

        panel.SceneObject.Active = false;
        // Give was chosen before hiding. Showing again goes back to Win, which has no arguments,
        // so the argument texts are empty and the button runs "win".
        panel.SceneObject.Active = true;
        panel.invoke_btn.Clicked.Invoke();

        Assert.Empty(TextsOf(panel.par_grid));
        Assert.Equal(["show", "hide", "show", "win"], cheats.Calls);
    }

    /// <summary>
    /// 1.5 is converted and doubled to "3 gems". "many" fails in the conversion and -1 inside Give,
    /// before it notes a call, so both leave "show" as the last call and log one error.
    /// </summary>
    [Theory]
    [InlineData("1.5", "执行成功!", "3 gems", 0)]
    [InlineData("many", "执行失败!", "show", 1)]
    [InlineData("-1", "执行失败!", "show", 1)]
    public void A_run_converts_the_typed_arguments_and_reports_how_it_went(
        string amount, string result, string lastCall, int errors)
    {
        // The pop of the result text must run in real time, as game time stands still here.
        Time.Scale = 0;
        panel.SceneObject.Active = true;
        panel.grid[1].Find<Toggle>()!.IsOn = true;
        List<InputField> inputs = panel.par_grid.FindAllBelow<InputField>();
        (inputs[0].Text, inputs[1].Text) = (amount, "gems");

        panel.invoke_btn.Clicked.Invoke();

        Assert.Equal((result, lastCall, errors), (panel.text.Text, cheats.Calls[^1], Host.TakeErrors().Count));
        Host.Run(0.03f);
        Assert.True(panel.text.Transform.LocalScale.X > 1.2f);
        // Starting the pop again while the text is still enlarged must not leave it too big once
        // it ends.
        panel.ShowText(result);
        Host.Run(1);
        Near.Equal(Vector3.One, panel.text.Transform.LocalScale);
    }

    [Fact]
    public void Without_commands_nothing_is_selected_and_the_commander_is_not_told()
    {
        // The list is handed out itself, not as a copy, so clearing it leaves the panel without
        // commands. The button then does nothing.
        cheats.Commands.Clear();
        panel.SceneObject.Active = true;
        panel.invoke_btn.Clicked.Invoke();

        Assert.Equal("", panel.text.Text);
        Assert.Empty(cheats.Calls);
    }

    static IEnumerable<string> TextsOf(Transform grid) => grid.FindAllBelow<Label>().Select(label => label.Text);

    sealed class Cheats : Component, IDebugCommander
    {
        public readonly List<string> Commands = [nameof(Win), nameof(Give)];
        public readonly List<string> Calls = [];

        public List<string> GetCommands() => Commands;

        public void OnShow() => Calls.Add("show");

        public void OnHide() => Calls.Add("hide");

        [Alias("Win now")]
        public void Win() => Calls.Add("win");

        public void Give([Alias("How many")] float pairs, string what)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(pairs);
            Calls.Add($"{pairs * 2} {what}");
        }
    }
}
