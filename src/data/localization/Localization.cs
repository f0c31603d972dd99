using System.Diagnostics.CodeAnalysis;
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

    static State? state;

    static Localization() => Statics.OnReset(() => state = null);

    /// <summary>The tables read so far; that of the current language is the current table.</summary>
    public static Dictionary<LanguageEnum, Table> LanguageDics => Current.Tables;

    /// <summary>Takes the old language and the new one.</summary>
    [AllowNull]
    public static Action<LanguageEnum, LanguageEnum> OnLanguageChanged
    {
        get => Current.Changed ?? (static (_, _) => { });
        set => Current.Changed = value;
    }

    /// <summary>The current language's asset folder.</summary>
    public static string? CurrentPath => LanguagePath.GetValueOrDefault(Language);

    public static bool IsInited => Current.IsInited;

    /// <summary>Whether the current language's table could be read.</summary>
    public static bool IsLoaded => Current.IsLoaded;

    /// <summary>The device's language; 0 when it is none of ours.</summary>
    public static LanguageEnum SysLanguage => Current.SysLanguage;

    /// <summary>A change reads the new language's table, stores the choice and raises the callback.</summary>
    public static LanguageEnum Language
    {
        get => Current.Language;
        set
        {
            LanguageEnum old = Language;
            if (value == old)
                return;
            if (!Enum.IsDefined(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "There is no such language.");

            (Current.Language, Current.IsLoaded) = (value, false);
            LoadDic(value);
            Preferences.Set(LanguageSaveKey, (int)value);
            OnLanguageChanged(old, value);
        }
    }

    static State Current => state ??= Start();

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
        Current.IsInited = true;
    }

    public static string GetText(string? key, string defaultValue) =>
        Find(LanguageDics.GetValueOrDefault(Language), key) ?? defaultValue;

    public static string GetText(LanguageEnum language, string? key, string defaultValue) =>
        Find(TableOf(language), key) ?? defaultValue;

    /// <summary>The text holds for the rest of the launch, over that of the language's asset.</summary>
    public static void SetText(LanguageEnum language, string key, string value)
    {
        Table table = TableOf(language) ?? (LanguageDics[language] = []);
        table[key] = Current.Edits[(language, key)] = value;
    }

    public static string ConvertAssetPath(string path) => CurrentPath + path;

    /// <summary>Reads a table, unless it is the loaded current one. A failure is logged and gives null.</summary>
    public static Table? LoadDic(LanguageEnum language)
    {
        if (IsLoaded && language == Language)
            return LanguageDics.GetValueOrDefault(language);
        try
        {
            Table table = LanguageDics[language] = ReadTable(language);
            Current.IsLoaded |= language == Language;
            return table;
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidCastException or ContentException)
        {
            Log("Load Language Dic error : " + error);
            return null;
        }
    }

    static Table ReadTable(LanguageEnum language)
    {
        string path = language + @"\TextString";
        TextAsset asset = UResources.Load<TextAsset>(path) ?? throw new FileNotFoundException($"There is no \"{path}\".");
        JObject texts = JObject.OptParse(asset.Text);
        Table table = texts.Keys.ToDictionary(key => key, key => texts[key].AsString()!);
        foreach (((LanguageEnum edited, string key), string text) in Current.Edits)
        {
            if (edited == language)
                table[key] = text;
        }
        return table;
    }

    static Table? TableOf(LanguageEnum language) => LanguageDics.GetValueOrDefault(language) ?? LoadDic(language);

    static string? Find(Table? table, string? key) => key == null ? null : table?.GetValueOrDefault(key);

    static State Start()
    {
        LanguageEnum system = FromTag(Device.Language.ToLowerInvariant().Split('-', '_'));
        Log("System Language : " + system.ToString().ToMarkup(Color.Green));
        return new State { SysLanguage = system };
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

    /// <summary>All that belongs to one launch; made at first use, when there is a device to ask.</summary>
    sealed class State
    {
        public readonly Dictionary<LanguageEnum, Table> Tables = [];
        public readonly Dictionary<(LanguageEnum Language, string Key), string> Edits = [];
        public Action<LanguageEnum, LanguageEnum>? Changed;
        public LanguageEnum SysLanguage;
        public LanguageEnum Language;
        public bool IsInited;
        public bool IsLoaded;
    }
}
