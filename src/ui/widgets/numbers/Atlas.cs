namespace Vantor.UI;

/// <summary>A list of sprites that go by name, kept under "Atlas/".</summary>
public class Atlas : DataAsset
{
    [ContentItems]
    public List<Sprite?> Sprites = [];

    /// <summary>The name of the sprite at the same index. Those left out are the sprites' own.</summary>
    public List<string> SpriteNames = [];

    /// <summary>Built when the asset is loaded.</summary>
    public Dictionary<string, Sprite>? Dics;

    internal static Atlas? Load(string name) => ResourceStore.Load<Atlas>("Atlas/" + name);

    protected override void WhenLoaded()
    {
        Dics = [];
        for (int i = 0; i < Sprites.Count; i++)
        {
            if (i == SpriteNames.Count)
                SpriteNames.Add(Sprites[i]?.Name ?? "");
            if (Sprites[i] is not { } sprite)
                Log.Error("null sprite");
            else if (!Dics.TryAdd(SpriteNames[i], sprite))
                throw new FormatException($"two sprites are named \"{SpriteNames[i]}\"");
        }
    }
}

/// <summary>Finds sprites by atlas and name. Whatever is missing is logged and gives null.</summary>
public static class AtlasManager
{
    /// <summary>Every atlas asked for so far, also those that did not load.</summary>
    public static readonly Dictionary<string, Atlas?> AtlasList = [];

    static AtlasManager() => Statics.OnReset(AtlasList.Clear);

    public static Sprite? GetSprite(string atlasName, string spriteName)
    {
        if (!AtlasList.TryGetValue(atlasName, out Atlas? atlas))
            AtlasList[atlasName] = atlas = Atlas.Load(atlasName);

        if (!atlas.Exists())
            Log.Error($"找到Atlas：{atlasName}！但它是空的");
        else if (atlas.Dics is null)
            Log.Error($"Atlas:{atlasName} 中的Dics为空");
        else if (atlas.Dics.TryGetValue(spriteName, out Sprite? sprite))
            return sprite;
        else
            Log.Error($"Sprite is not found：{atlasName}, {spriteName}");
        return null;
    }
}
