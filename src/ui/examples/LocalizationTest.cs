using Vantor.Local;
using Vantor.UI;
using static Vantor.Local.LanguageEnum;

namespace Vantor.Example;

/// <summary>Logs one text in every language, by switching and straight from the tables. It ends in Japanese.</summary>
public class LocalizationTest : StageBehaviour
{
    const string Key = "TEST_KEY_1";
    const string Missing = "Not found!";

    protected override void WhenCreated() => Localization.Init();

    protected override void WhenStarted()
    {
        Log.Info("Current : " + Localization.GetText(Key, Missing));
        foreach (LanguageEnum language in new[] { ZH_CN, ZH_TW, EN_US, JA_JP })
        {
            Localization.Language = language;
            Log.Info($"{language} : {Localization.GetText(Key, Missing)}");
        }
        foreach (LanguageEnum language in new[] { ZH_CN, ZH_TW, JA_JP })
            Log.Info($"{language} : {Localization.GetText(language, Key, Missing)}");
    }
}

/// <summary>Switches to a language when its object is pressed.</summary>
public class SwitchLanTestBtn : UIEventListener
{
    public LanguageEnum Language;

    protected override void WhenStarted() => onDown += (_, _) => Localization.Language = Language;
}
