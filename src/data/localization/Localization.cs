using Vantor.Data.Json;
using Vantor.Update;
using Table = System.Collections.Generic.Dictionary<string, string>;

namespace Vantor.Local;

/// <summary>
/// The current language and the text table of each language, a JSON object at "&lt;language&gt;/TextString".
/// Until <see cref="Init"/> no language is current and every lookup gives its default. Main thread only.
/// </summary>
public static class Localization
{
    public const string LanguageSaveKey = "Vantor.Localization.Language";

    public static readonly IReadOnlyDictionary<LanguageEnum, string> LanguagePath =
        Enum.GetValues<LanguageEnum>().ToDictionary(language => language, language => $"{language}/");

    /// <summary>The tables read so far; that of the current language is the current table.</summary>
    public static readonly Dictionary<LanguageEnum, Table> LanguageDics = [];

    /// <summary>Takes the old language and the new one.</summary>
    public static Action<LanguageEnum, LanguageEnum>? OnLanguageChanged = Ignore;

    static readonly Dictionary<(LanguageEnum Language, string Key), string> Edits = [];
    static LanguageEnum _language;
    static LanguageEnum? sysLanguage;

    static Localization() => Statics.OnReset(() =>
    {
        LanguageDics.Clear();
        Edits.Clear();
        (OnLanguageChanged, _language, sysLanguage) = (Ignore, 0, null);
        IsInited = IsLoaded = false;
    });

    /// <summary>The current language's asset folder.</summary>
    public static string? CurrentPath => LanguagePath.GetValueOrDefault(Language);

    public static bool IsInited { get; private set; }

    /// <summary>Whether the current language's table could be read.</summary>
    public static bool IsLoaded { get; private set; }

    /// <summary>The device's language, asked for and logged once a launch; 0 when it is none of ours.</summary>
    public static LanguageEnum SysLanguage => sysLanguage ??= AskDevice();

    /// <summary>A change reads the new language's table, stores the choice and raises the callback.</summary>
    public static LanguageEnum Language
    {
        get
        {
            sysLanguage ??= AskDevice(); // At first use, since the class may be loaded before there is a device.
            return _language;
        }
        set
        {
            LanguageEnum old = Language;
            if (value == old)
                return;
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "There is no such language.");

            (_language, IsLoaded) = (value, false);
            LoadDic(value);
            Preferences.Set(LanguageSaveKey, (int)value);
            OnLanguageChanged?.Invoke(old, value);
        }
    }

    static Table? _languageDic => LanguageDics.GetValueOrDefault(Language);

    /// <summary>Makes the stored language current, or else the device's. Only the first call counts.</summary>
    public static void Init()
    {
        if (IsInited)
            return;
        var saved = (LanguageEnum)Preferences.GetInt(LanguageSaveKey);
        if (Enum.IsDefined(saved))
            Language = saved;
        else if (Enum.IsDefined(SysLanguage))
            Language = SysLanguage;
        LoadDic(Language);
        Log("Current Language : " + Language.ToString().ToMarkup(Color.Green));
        IsInited = true;
    }

    public static string GetText(string? key, string defaultValue) => Find(_languageDic, key) ?? defaultValue;

    public static string GetText(LanguageEnum language, string? key, string defaultValue) =>
        Find(TableOf(language), key) ?? defaultValue;

    /// <summary>The text holds for the rest of the launch, over that of the language's asset.</summary>
    public static void SetText(LanguageEnum language, string key, string value)
    {
        Table table = TableOf(language) ?? (LanguageDics[language] = []);
        table[key] = Edits[(language, key)] = value;
    }

    public static string ConvertAssetPath(string path) => CurrentPath + path;

    /// <summary>Reads a table, unless it is the loaded current one. A failure is logged and gives null.</summary>
    public static Table? LoadDic(LanguageEnum language)
    {
        if (IsLoaded && language == Language)
            return _languageDic;
        try
        {
            Table table = LanguageDics[language] = ReadTable(language);
            IsLoaded |= language == Language;
            return table;
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidCastException or ContentException)
        {
            Log("Load Language Dic error : " + error.Message);
            return null;
        }
    }

    static Table ReadTable(LanguageEnum language)
    {
        string path = language + @"\TextString";
        TextAsset asset = UResources.Load<TextAsset>(path)
            ?? throw new FileNotFoundException($"There is no \"{path}\".");
        JObject texts = JObject.OptParse(asset.Text);
        Table table = texts.Keys.ToDictionary(key => key, key => texts[key].AsString()!);
        foreach (((LanguageEnum edited, string key), string text) in Edits)
        {
            if (edited == language)
                table[key] = text;
        }
        return table;
    }

    static Table? TableOf(LanguageEnum language) => LanguageDics.GetValueOrDefault(language) ?? LoadDic(language);

    static string? Find(Table? table, string? key) => key == null ? null : table?.GetValueOrDefault(key);

    static LanguageEnum AskDevice()
    {
        LanguageEnum system = FromTag(Device.Language.ToLowerInvariant().Split('-', '_'));
        Log("System Language : " + system.ToString().ToMarkup(Color.Green));
        return system;
    }

    // A Chinese tag names its script before its region, and the script decides.
    static LanguageEnum FromTag(string[] tag) => tag switch
    {
        ["zh", "hant" or "tw" or "hk" or "mo", ..] => LanguageEnum.ZH_TW,
        ["zh", ..] => LanguageEnum.ZH_CN,
        ["en", ..] => LanguageEnum.EN_US,
        ["ja", ..] => LanguageEnum.JA_JP,
        _ => 0,
    };

    static void Log(string msg) => Stage.Log.Info("[Local]\t".ToMarkup(Color.Cyan) + msg);

    static void Ignore(LanguageEnum old, LanguageEnum current) { }
}
