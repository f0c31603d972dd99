/*
 * Builds a list of commands from the nearest commander and runs the chosen one by reflection.
 * Enabling the panel fills the command rows and selects the first; switching a row's toggle on
 * selects its command and lays out one argument row for each parameter. Invoke then reads those
 * rows back by position, so they must match the selected method. Success or failure is shown in
 * the label.
 */
using System.Globalization;
using System.Reflection;

namespace Zel.Engine;

/// <summary>Lets a tester pick one of a commander's commands, type its arguments and run it.</summary>
public class DebugPanel : StageBehaviour
{
    const float PunchScale = 0.5f;
    const float PunchSeconds = 0.5f;

    public Button invoke_btn = null!;
    public Label text = null!;

    /// <summary>Holds at least one command row: a toggle with a label somewhere below it.</summary>
    public Transform grid = null!;

    /// <summary>Holds at least one argument row, with the children "arg_name", "arg_type" and "input".</summary>
    public Transform par_grid = null!;

    IDebugCommander? commander;
    MethodInfo? curentMethod;

    public void Select(MethodInfo command)
    {
        curentMethod = command;
        ParameterInfo[] parameters = command.GetParameters();
        // Rows are reused, so only the labels are rewritten; whatever was typed into an input
        // stays there for the next command.
        par_grid.UpdateChild(parameters.Length, (i, row) =>
        {
            Cell<Label>(row, "arg_name").Text = parameters[i].GetCustomAttribute<Alias>()?.name ?? parameters[i].Name!;
            Cell<Label>(row, "arg_type").Text = parameters[i].ParameterType.Name;
        });
    }

    public void Invoke()
    {
        if (curentMethod is null)
            return;
        try
        {
            // Converting inside the try means that a mistyped argument is logged and shown as a
            // failure, and the command does not run.
            object[] arguments = [.. curentMethod.GetParameters().Select(TypedArgument)];
            // Without this flag, reflection would wrap an error thrown by the command in a
            // TargetInvocationException, and the log would get the wrapper.
            curentMethod.Invoke(commander, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            ShowText("执行成功!");
        }
        catch (Exception error)
        {
            Log.Exception(error);
            ShowText("执行失败!");
        }
    }

    public void ShowText(string result)
    {
        text.Text = result;
        // Earlier motions are rewound first, so that quick repeats do not stack one punch on
        // another.
        Motion.RewindAll(text.Transform);
        Motion.Punch(text.Transform, new Vector3(PunchScale), PunchSeconds).Unscaled();
    }

    protected override void WhenCreated()
    {
        commander = FindAbove<IDebugCommander>();
        invoke_btn.Clicked.Add(Invoke);
    }

    protected override void WhenEnabled()
    {
        text.Text = "";
        // With no commander, or a null or empty list, the rows stay as they are and OnShow is not
        // called.
        if (commander?.GetCommands() is not { Count: > 0 } names)
            return;

        Type type = commander.GetType();
        // Only public methods are found. An unknown name throws here, before any row is touched,
        // and an overloaded name throws as ambiguous.
        List<MethodInfo> commands = names.ConvertAll(name =>
            type.GetMethod(name) ?? throw new MissingMethodException(type.Name, name));
        grid.UpdateChild(commands.Count, (i, row) => FillRow(row, commands[i]));
        Select(commands[0]);
        grid[0].FindBelow<Toggle>()!.IsOn = true;
        commander.OnShow();
    }

    protected override void WhenDisabled() => commander?.OnHide();

    static T Cell<T>(Transform row, string name) where T : Component => row.Child(name)!.Find<T>()!;

    void FillRow(Transform row, MethodInfo command)
    {
        Toggle toggle = row.FindBelow<Toggle>()!;
        // Rows outlive a disable and enable, so the old listener has to go, or one toggle would
        // select once for each time the panel was shown.
        toggle.Changed.RemoveListeners();
        toggle.Changed.Add(isOn =>
        {
            if (isOn)
                Select(command);
        });
        row.FindBelow<Label>()!.Text = command.GetCustomAttribute<Alias>()?.name ?? command.Name;
        toggle.IsOn = false;
    }

    /// <summary>
    /// The invariant culture makes "1.5" read as one and a half whatever the machine's language.
    /// Only types that Convert can make from text work, such as numbers, strings and booleans.
    /// </summary>
    object TypedArgument(ParameterInfo parameter, int index) => Convert.ChangeType(
        Cell<InputField>(par_grid[index], "input").Text, parameter.ParameterType, CultureInfo.InvariantCulture);
}
