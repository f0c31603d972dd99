namespace Vantor.Local;

/// <summary>A text in one language.</summary>
public class LocalText : LocalObject<string>;

/// <summary>Gives a label the text listed for the current language.</summary>
public class LocalizedText : LocalizedComponent<Label, LocalText, string>
{
    public override void SetValue(string value) => Target.Text = value;

    /// <summary>For authoring: starts every language off with the label's present text.</summary>
    public void Reset() => FillFromTarget(label => label.Text);
}
