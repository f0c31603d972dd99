namespace Vantor.Local;

/// <summary>Gives a label the text that the current language's table has for a key.</summary>
public class LocalizedTextDic : LocalizedBehaviour<Label, string>
{
    static readonly Color Notice = new(1, 235f / 255, 4f / 255);

    public string Key = "";

    /// <summary>Shown when the table lacks the key; left empty, a notice that names the key is shown.</summary>
    public string Default = "";

    public override void SetLanguage(LanguageEnum language, bool forceChange)
    {
        string fallback = string.IsNullOrEmpty(Default)
            ? "Key ".ToMarkup(Notice) + Key.ToMarkup(Color.Red) + " not found!".ToMarkup(Notice)
            : Default;
        if (Localization.GetText(Key, fallback) is { Length: > 0 } text)
            SetValue(text);
    }

    public override void SetValue(string value) => Target.Text = value;
}
