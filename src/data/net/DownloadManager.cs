using Vantor.Common;

namespace Vantor.Net.Download;

/// <summary>Hosts the downloads' routines, and lists each download as running, finished or failed.</summary>
public class DownloadManager : StageSingleton<DownloadManager>
{
    public readonly List<Downloader> DownloadQueue = [];
    public readonly List<Downloader> FinishQueue = [];
    public readonly List<Downloader> FailQueue = [];

    /// <summary>The mean of the running downloads; 0 when there are none.</summary>
    public float Progress
    {
        get
        {
            float sum = 0;
            foreach (Downloader downloader in DownloadQueue)
                sum += downloader.Progress;
            return sum / Math.Max(1, DownloadQueue.Count);
        }
    }

    public Downloader Download<T>(string url, Action<bool, string, T?>? onDown)
    {
        var downloader = new Downloader();
        downloader.Start(url, onDown);
        return downloader;
    }

    public void RetryAll()
    {
        for (int i = FailQueue.Count - 1; i >= 0; i--)
            FailQueue[i].Retry();
    }

    /// <summary>Forgets the downloads that have ended; running ones stay.</summary>
    public void Clear()
    {
        FinishQueue.Clear();
        FailQueue.Clear();
    }

    /// <summary>Puts the download at the end of one list and takes it off the others.</summary>
    internal void Move(Downloader downloader, List<Downloader> to)
    {
        DownloadQueue.Remove(downloader);
        FinishQueue.Remove(downloader);
        FailQueue.Remove(downloader);
        to.Add(downloader);
    }
}
