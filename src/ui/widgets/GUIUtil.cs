/*
 * Offers Horizontal and Vertical in overloads that fill in what the caller leaves out, with no
 * style, no space and the default size, and that all end in Stack. Stack runs the actions at once
 * and in order, each inside its own group. ScrollView does the same for one action in a scroll
 * area, whose position the caller keeps between calls.
 */
namespace Vantor.UI;

/// <summary>Runs actions inside the GUI's layout groups. Of a list, each gets a group and a space after it.</summary>
public static class GUIUtil
{
    public static void Horizontal(Action action, GuiSize options = default) => Horizontal(action, null, options);

    public static void Horizontal(Action action, GuiStyle? style, GuiSize options = default) =>
        Stack(Axis.Horizontal, [action], 0, style, options);

    public static void Horizontal(Action[] actions, GuiSize options = default) => Horizontal(actions, 0, options);

    public static void Horizontal(Action[] actions, int space, GuiSize options = default) =>
        Horizontal(actions, space, null, options);

    public static void Horizontal(Action[] actions, GuiStyle? style, GuiSize options = default) =>
        Horizontal(actions, 0, style, options);

    public static void Horizontal(Action[] actions, int space, GuiStyle? style, GuiSize options = default) =>
        Stack(Axis.Horizontal, actions, space, style, options);

    public static void Vertical(Action action, GuiSize options = default) => Vertical(action, null, options);

    public static void Vertical(Action action, GuiStyle? style, GuiSize options = default) =>
        Stack(Axis.Vertical, [action], 0, style, options);

    public static void Vertical(Action[] actions, GuiSize options = default) => Vertical(actions, 0, options);

    public static void Vertical(Action[] actions, int space, GuiSize options = default) =>
        Vertical(actions, space, null, options);

    public static void Vertical(Action[] actions, GuiStyle? style, GuiSize options = default) =>
        Vertical(actions, 0, style, options);

    public static void Vertical(Action[] actions, int space, GuiStyle? style, GuiSize options = default) =>
        Stack(Axis.Vertical, actions, space, style, options);

    public static Vector2 ScrollView(Action action, ref Vector2 pos, GuiSize options = default) =>
        ScrollView(action, ref pos, null, options);

    /// <summary>
    /// The position goes in by ref, so the caller's variable and the result hold the same value.
    /// </summary>
    public static Vector2 ScrollView(Action action, ref Vector2 pos, GuiStyle? style, GuiSize options = default)
    {
        using (Gui.ScrollArea(ref pos, options, style))
            action();
        return pos;
    }

    /// <summary>
    /// A null or an empty array becomes an empty span, and nothing is drawn.
    /// </summary>
    static void Stack(Axis axis, ReadOnlySpan<Action> actions, int space, GuiStyle? style, GuiSize options)
    {
        foreach (Action action in actions)
        {
            // The group closes even if the action throws, and before the space is added. The axis
            // therefore arranges what one action draws, while the groups themselves follow the
            // layout around them.
            using (Gui.Stack(axis, options, style))
                action();
            // The last group gets its space too: three actions with a space of 10 add 30.
            Gui.Space(space);
        }
    }
}
