/*
 * Keeps a string and a caret index, and edits them from typed input while its object is the
 * selected one and usable. Keys and characters arrive in WhenTyped, and insertions and deletions
 * go through Replace, which sets the caret and then the text. The Text setter refreshes the label
 * and then tells the listeners. AfterFrame hands the label the caret each frame, or null to hide
 * it.
 */
using System.Diagnostics.CodeAnalysis;

namespace Stage;

/// <summary>One line of text that the user edits while it is selected.</summary>
public class InputField : Control, IHandlesTyping, IHandlesDeselect
{
    const float BlinkSeconds = 1;

    /// <summary>Shows the text.</summary>
    public Label? Label;

    /// <summary>Told of every change, by the user or by code.</summary>
    public Callbacks<string> Changed = new();

    float blinkStart;

    /// <summary>Whether the keys are going into some input field, and so mean nothing else.</summary>
    public static bool AnyHasFocus => PointerEvents.Selected?.Find<InputField>() is { HasFocus: true };

    [AllowNull]
    public string Text
    {
        get;
        set
        {
            // Null counts as empty, and assigning an equal text stops here, so Changed stays
            // silent.
            value ??= "";
            if (field == value)
                return;
            field = value;
            if (SceneObject.IsTemplate)
                return;
            ShowText();
            Changed.Invoke(value);
        }
    } = "";

    /// <summary>The index of the character before which typing goes in.</summary>
    [Runtime]
    public int Caret
    {
        // Clamped on reading, because the text can shrink after the caret was stored.
        get => Math.Clamp(field, 0, Text.Length);
        // Restarting the blink shows the caret at once after each move.
        set => (field, blinkStart) = (value, Time.Real);
    }

    public bool HasFocus => PointerEvents.Selected == SceneObject && IsUsable;

    // The two halves of a surrogate pair are one character to the user.
    int Previous => Caret > 1 && char.IsLowSurrogate(Text[Caret - 1]) ? Caret - 2 : Math.Max(0, Caret - 1);

    int Next => Math.Min(Text.Length, Caret < Text.Length && char.IsHighSurrogate(Text[Caret]) ? Caret + 2 : Caret + 1);

    public override void WhenSelected(PointerEvent pointer) => Caret = Text.Length;

    public virtual void WhenDeselected(PointerEvent pointer) => Label?.Caret = null;

    public override void WhenPointerDown(PointerEvent pointer)
    {
        base.WhenPointerDown(pointer);
        if (!Label.Exists())
            return;
        float x = Label.RectTransform.ScreenToLocal(pointer.Position).X;
        Caret = 0;
        // Steps on while the press lies beyond the midpoint of the next character: with edges at
        // 10 and 20, 14 stays before it and 16 goes past.
        while (Caret < Text.Length && x > (Label.PlaceOf(Caret) + Label.PlaceOf(Next)) / 2)
            Caret = Next;
    }

    public virtual void WhenTyped(InputEvent input)
    {
        if (!IsUsable)
            return;
        if (input.Kind == InputKind.KeyDown)
            Press(input.Key);
        else if (!char.IsControl(input.Character))
            Replace(Caret, Caret, input.Character.ToString());
    }

    protected override void WhenEnabled() => ShowText();

    protected internal override void AfterFrame()
    {
        base.AfterFrame();
        Label?.Caret = HasFocus && (Time.Real - blinkStart) % BlinkSeconds < BlinkSeconds / 2 ? Caret : null;
    }

    void Press(Key key)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                Caret = key == Key.Left ? Previous : Next;
                break;
            case Key.Home or Key.End:
                Caret = key == Key.Home ? 0 : Text.Length;
                break;
            case Key.Backspace:
                // At the start Previous equals Caret, so the text stays equal and nothing is
                // announced.
                Replace(Previous, Caret, "");
                break;
            case Key.Delete:
                Replace(Caret, Next, "");
                break;
            case Key.Enter or Key.Escape:
                PointerEvents.Selected = null;
                break;
        }
    }

    void Replace(int from, int to, string inserted)
    {
        // Set before the text, so that listeners to Changed already read the new caret.
        Caret = from + inserted.Length;
        Text = string.Concat(Text.AsSpan(0, from), inserted, Text.AsSpan(to));
    }

    void ShowText()
    {
        if (Label.Exists())
            (Label.Text, Label.HeedsTags, Label.Wraps) = (Text, false, false);
    }
}
