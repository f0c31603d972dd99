using System.Text.RegularExpressions;

namespace Stage;

/// <summary>The settings that everything else is read against: the asset "Project".</summary>
public sealed class ProjectSettings : DataAsset
{
    public string FirstScene = "";

    /// <summary>Names by index; at most 32.</summary>
    public List<string> Layers = ["Default", "UI"];

    /// <summary>From back to front.</summary>
    public List<string> SortingLayers = ["Default", "UI"];

    /// <summary>Governs every audio source.</summary>
    public AudioMixer? DefaultMixer;

    /// <summary>Named values, such as the palette's colours, that any content file can use as "$name".</summary>
    [ContentItems]
    public List<Define> Defines = [];

    public Vector3 Gravity = new(0, -9.81f, 0);

    /// <summary>The pairs of layers whose colliders meet, such as "Enemy-Wall". With none, all layers meet.</summary>
    public List<string> Contacts = [];

    internal LayerMatrix LayerMatrix { get; private set; } = new([], []);

    protected internal override void WhenLoaded() => LayerMatrix = Layers.Count <= Stage.Layers.Count
        ? new LayerMatrix(Contacts, Layers)
        : throw new FormatException($"there can be no more than {Stage.Layers.Count} layers");
}

[Authored]
public sealed class Define
{
    public string Name = "";
    public string Value = "";
}

public static partial class Project
{
    static Project() => Statics.OnReset(() => Settings = new ProjectSettings());

    public static ProjectSettings Settings { get; private set; } = new();

    internal static void Load() => Settings = ResourceStore.Load<ProjectSettings>("Project") ?? new ProjectSettings();

    /// <summary>Replaces each "$name" by its defined value.</summary>
    internal static string Expand(string text) => !text.Contains('$') ? text : Placeholder().Replace(text, match =>
        Settings.Defines.Find(define => define.Name == match.Groups[1].Value)?.Value
        ?? throw new FormatException($"\"{match.Value}\" is not defined in the project settings"));

    [GeneratedRegex(@"\$(\w+)")]
    private static partial Regex Placeholder();
}
