using static Stage.Maths;

namespace Vantor.UI.Tween;

/// <summary>Types a label's text out: the value is the fraction of it that is shown.</summary>
public class TweenText : TweenFloatBase<Label>
{
    /// <summary>The whole text, taken from the label at the first step.</summary>
    [Authored]
    string? _orginText;

    public override void SetValue(float value)
    {
        if (Component is not { } label)
            return;
        _orginText ??= label.Text;
        ReadOnlySpan<char> shown = _orginText.AsSpan(0, (int)(_orginText.Length * Clamp01(value)));

        // Most steps add no character, and need no new string.
        if (!shown.SequenceEqual(label.Text))
            label.Text = shown.ToString();
    }

    /// <summary>For tools, after a value was edited: starts afresh and holds both ends to 0..1.</summary>
    public void Validate()
    {
        WhenCreated();
        (From, To) = (Clamp01(From), Clamp01(To));
    }

    internal override void Aim(SceneObject target, Label? component)
    {
        if (IsPooled || component != Component)
            _orginText = null;
        base.Aim(target, component);
    }
}
