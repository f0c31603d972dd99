using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Analysis;

/// <summary>
/// Appends one JSON line for each event, off the main thread. A full file replaces the one before it under the
/// extension ".old", so the two together stay within twice the limit.
/// </summary>
public sealed class EventFile
{
    const long DefaultLimit = 1 << 20;

    static readonly TimeSpan LongestFlush = TimeSpan.FromSeconds(5);
    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly string path;
    readonly long limitBytes;
    Task writes = Task.CompletedTask;
    bool hasWarned;

    public EventFile(string path, long limitBytes = DefaultLimit)
    {
        this.path = path;
        this.limitBytes = limitBytes;
        App.Exiting += Flush;
    }

    /// <summary>Main thread only. The arguments are read before it returns.</summary>
    public void Append(string name, IEnumerable<(string Name, object? Value)> arguments, float? valueToSum = null)
    {
        var table = new JsonObject();
        foreach ((string key, object? value) in arguments)
            table[key] = ToJson(value);
        var line = new JsonObject { ["name"] = name, ["arguments"] = table };
        if (valueToSum is not null)
            line["value"] = valueToSum;
        writes = writes.ContinueWith(_ => Write(line), TaskScheduler.Default);
    }

    /// <summary>Waits for the pending lines, though not for ever on a disk that hangs.</summary>
    public void Flush() => Task.WaitAny([writes], LongestFlush);

    static JsonNode ToJson(object? value) => value switch
    {
        bool flag => flag,
        int number => number,
        long number => number,
        float number when float.IsFinite(number) => number,
        double number when double.IsFinite(number) => number,
        _ => AnalysisUtil.TextOf(value),
    };

    void Write(JsonObject line)
    {
        try
        {
            byte[] bytes = Encoding.UTF8.GetBytes(line.ToJsonString(Readable) + "\n");
            var file = new FileInfo(path);
            file.Directory!.Create();
            if (file.Exists && file.Length + bytes.Length > limitBytes)
                File.Move(path, path + ".old", overwrite: true);
            using FileStream appended = RegularFile.OpenAppend(path);
            appended.Write(bytes);
        }
        catch (Exception error)
        {
            if (!hasWarned)
                Log.Warning($"Analytics events are being dropped: {error.Message}");
            hasWarned = true;
        }
    }
}
