/*
 * Runs its callbacks on a click only while the control is usable, and shrinks to 92% while held.
 */
namespace Stage;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IHandlesClick
{
    internal const float UsualPressScale = 0.92f;

    public Callbacks Clicked = new();

    public Button() => PressScale = UsualPressScale;

    public virtual void WhenClicked(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked.Invoke();
    }
}
