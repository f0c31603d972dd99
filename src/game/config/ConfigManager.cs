namespace GameConfig;

/// <summary>Loads each table on first use, in the variant of the player's A/B group where there is one.</summary>
public class ConfigManager : Singleton<ConfigManager>
{
    const string Folder = "Configs/";

    readonly Dictionary<Type, Config> configs = [];

    static ConfigManager() => Statics.OnReset(() => VersionID = 0);

    /// <summary>The A/B group; 0 plays the plain tables.</summary>
    public static int VersionID { get; set; }

    /// <summary>A table that the game cannot do without.</summary>
    public static T Table<T>() where T : Config => Instance.GetConfig<T>()
        ?? throw ResourceStore.Refuse($"{Folder}{typeof(T).Name}.csv", 1, "the table is missing");

    public T? GetConfig<T>() where T : Config => (T?)GetConfig(typeof(T));

    public Config? GetConfig(Type type)
    {
        if (configs.TryGetValue(type, out Config? table))
            return table;

        int version = VersionID;
        TextAsset? csv = version > 0 ? ResourceStore.Load<TextAsset>($"{Folder}{type.Name}{version}") : null;
        if (csv is null)
            (csv, version) = (ResourceStore.Load<TextAsset>(Folder + type.Name), 0);
        if (csv is null)
            return null;

        table = (Config)Activator.CreateInstance(type)!;
        table.Name = csv.Name;
        table.ReadRows(csv.Text, $"{Folder}{csv.Name}.csv");
        table.Init();
        configs.Add(type, table);
        Log.Info($"load config ---> name: {type.Name}  version: {version}");
        return table;
    }
}
