namespace Vantor.Local;

/// <summary>A cut of the system's typeface, which is the one that all labels are drawn in.</summary>
public class TextFont : DataAsset
{
    public bool Bold;
    public bool Italic;
}

/// <summary>A text with the font and size that suit its script. No font means the plain one.</summary>
[Authored]
public class TextSetting
{
    public string Text = "";
    public TextFont? Font;
    public int Size;
}

/// <summary>A text, font and size in one language.</summary>
public class LocalTextComplex : LocalObject<TextSetting>;

/// <summary>Gives a label the text, font and size listed for the current language.</summary>
public class LocalizedTextComplex : LocalizedComponent<Label, LocalTextComplex, TextSetting>
{
    public override void SetValue(TextSetting value)
    {
        Target.Text = value.Text;
        Target.Bold = value.Font is { Bold: true };
        Target.Italic = value.Font is { Italic: true };
        Target.Size = value.Size;
    }

    /// <summary>For authoring: starts every language off with the label's present look.</summary>
    public void Reset() => FillFromTarget(label => new TextSetting
    {
        Text = label.Text,
        Font = new TextFont { Bold = label.Bold, Italic = label.Italic },
        Size = (int)MathF.Round(label.Size),
    });
}
