using System.Collections;
using Vantor.Util;

namespace Vantor.Net.Download;

/// <summary>
/// Fetches one URL as bytes, text, a texture, a bundle or a serialized object. Main thread only; nothing retries
/// by itself.
/// </summary>
public class Downloader
{
    const float StillRunning = -1;

    /// <summary>Real seconds without a byte after which a download is given up; a moving one never is.</summary>
    const float StallSeconds = WebFetch.UsualTimeoutSeconds;

    public string? Url { get; private set; }

    /// <summary>"Success", or why the last run failed.</summary>
    public string? Result { get; private set; }

    public bool Success { get; private set; }

    public Delegate? OnDown { get; private set; }

    public Type? DownloadDataType { get; private set; }

    public object? DownloadData { get; private set; }

    /// <summary>The runs begun, the first included.</summary>
    public int RetryCount { get; private set; }

    public WebFetch? WebFetch { get; private set; }

    public Routine? Routine { get; private set; }

    /// <summary>In real seconds since the launch.</summary>
    public float StartTime { get; private set; }

    /// <summary>In real seconds since the launch; -1 while it runs.</summary>
    public float EndTime { get; private set; }

    /// <summary>Begins a run; kept so that a retry repeats the last start.</summary>
    public Action? DownloadAction { get; private set; }

    public float Progress => WebFetch?.Progress ?? 0;

    public bool IsDone => WebFetch is { IsDone: true };

    public float TotalTime => StartTime <= 0 ? 0 : (EndTime < 0 ? Time.Real : EndTime) - StartTime;

    /// <summary>Ignored while it runs. The callback takes whether it worked, the result text and the data.</summary>
    public virtual void Start<T>(string url, Action<bool, string, T?>? onDone)
    {
        if (DownloadManager.Ins is not { } manager || manager.DownloadQueue.Contains(this))
            return;

        (Url, OnDown, DownloadDataType) = (url, onDone, typeof(T));
        DownloadAction = () =>
        {
            (StartTime, EndTime, Success) = (Time.Real, StillRunning, false);
            manager.Move(this, manager.DownloadQueue);
            Routine = manager.StartRoutine(DownloadCoroutine(url, onDone));
        };
        DownloadAction();
    }

    /// <summary>Runs it again if it is listed as failed or finished.</summary>
    public virtual void Retry()
    {
        if (DownloadManager.Ins is { } manager && (manager.FailQueue.Remove(this) || manager.FinishQueue.Remove(this)))
            DownloadAction?.Invoke();
    }

    /// <summary>Converts the fetched bytes anew, and throws if they are no <typeparamref name="T"/>.</summary>
    public virtual T? GetDownloadData<T>()
    {
        if (WebFetch is not { IsDone: true, Error: null } fetch)
            return default;

        object? data = typeof(T) == typeof(byte[]) ? fetch.Bytes
            : typeof(T) == typeof(string) ? fetch.Text
            : typeof(T) == typeof(Texture) ? Texture.Decode(fetch.Bytes)
            : typeof(T) == typeof(Bundle) ? Bundle.Open(fetch.Bytes)
            : fetch.Bytes.ToType<T>();
        return (T?)data;
    }

    public void Finish() => DownloadManager.Ins?.Move(this, DownloadManager.Ins.FinishQueue);

    public void Fail() => DownloadManager.Ins?.Move(this, DownloadManager.Ins.FailQueue);

    protected virtual IEnumerator DownloadCoroutine<T>(string url, Action<bool, string, T?>? onDone)
    {
        WebFetch = new WebFetch(url, StallSeconds, untilStalled: true);
        RetryCount++;
        yield return WebFetch;

        EndTime = Time.Real;
        (T? data, string? error) = Outcome<T>(WebFetch);
        Success = error == null;
        Result = error ?? "Success";
        DownloadData = Success ? data : null;
        if (Success)
            Finish();
        else
            Fail();
        onDone?.Invoke(Success, Result, data);
    }

    (T? Data, string? Error) Outcome<T>(WebFetch fetch)
    {
        try
        {
            return (GetDownloadData<T>(), fetch.Error);
        }
        catch (Exception unreadable)
        {
            return (default, unreadable.Message);
        }
    }
}
