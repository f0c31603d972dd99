/*
 * Holds string pairs in memory and reads them from a JSON file on first use. Every read and change
 * goes through Get or Change, which take the lock before touching the shared dictionary. A change
 * only marks the data as changed; Save later rewrites the whole file from memory.
 */
using System.Globalization;
using System.Text.Json;

namespace Stage;

/// <summary>
/// Small values by key, kept in one file of the data folder. Changes are written by <see cref="Save"/>, and when the
/// application pauses or quits. Any thread may use it.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    static readonly Lock Gate = new();
    static SortedDictionary<string, string>? loaded;
    static bool changed;
    /// <summary>
    /// Settled by Read when loading fails; while false, Save leaves the file alone and changes live
    /// only in memory.
    /// </summary>
    static bool mayWrite = true;

    /// <summary>
    /// A reset drops unsaved changes, and the next access reads the file again.
    /// </summary>
    static Preferences() => Statics.OnReset(() => (loaded, changed, mayWrite) = (null, false, true));

    static string FilePath => Path.Combine(App.DataFolder, FileName);

    static SortedDictionary<string, string> Values => loaded ??= Read();

    public static bool Has(string key) => Get(key) is not null;

    public static string GetString(string key, string fallback = "") => Get(key) ?? fallback;

    /// <summary>
    /// A missing key, text such as "abc" and a number beyond int's range such as 3000000000 give
    /// the fallback.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Get(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void Set(string key, string value) => Change(values => values[key] = value);

    public static void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key) => Change(values => values.Remove(key));

    public static void Clear() => Change(values => values.Clear());

    /// <summary>A failure is logged, and the next save tries again.</summary>
    public static void Save()
    {
        lock (Gate)
        {
            // A change loads the values before it sets the flag, so mayWrite is already settled
            // here.
            if (changed && mayWrite)
                changed = !AtomicFile.TryWrite(FilePath, ToJson());
        }
    }

    static string? Get(string key)
    {
        lock (Gate)
            return Values.GetValueOrDefault(key);
    }

    static void Change(Action<SortedDictionary<string, string>> change)
    {
        lock (Gate)
        {
            change(Values);
            // Set even if nothing differs, as when an absent key is removed.
            changed = true;
        }
    }

    static byte[] ToJson()
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach ((string key, string value) in Values)
                json.WriteString(key, value);
            json.WriteEndObject();
        }
        // Only after the writer is disposed, which flushes its last bytes into the buffer.
        return buffer.ToArray();
    }

    static SortedDictionary<string, string> Read()
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (AtomicFile.IsMissing(FilePath))
                return values;
            using FileStream file = RegularFile.OpenRead(FilePath);
            using var json = JsonDocument.Parse(file);
            // Values of other kinds become text: 12 gives "12" and true gives "True". The last of
            // duplicate names wins.
            foreach (JsonProperty entry in json.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.ToString();
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException
            or UnauthorizedAccessException)
        {
            Log.Error("The preference file could not be read.");
            mayWrite = AtomicFile.MakeWayAfter(error, FilePath);
        }
        return values;
    }
}
