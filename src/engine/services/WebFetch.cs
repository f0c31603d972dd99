namespace Stage;

/// <summary>
/// Fetches a file, http or https address in the background, starting at once. It never throws, not even when it is
/// awaited: a fetch that failed ends with an <see cref="Error"/>.
/// </summary>
public sealed class WebFetch : Operation, IDisposable
{
    public const float UsualTimeoutSeconds = 30;

    const string FilePrefix = "file://";
    const int ChunkBytes = 64 * 1024;

    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancellation;
    readonly TimeSpan timeout;
    readonly Task<byte[]> transfer;
    volatile float received;

    /// <summary>
    /// Main thread only. The time-out is in real seconds and covers the whole transfer, or, when
    /// <paramref name="untilStalled"/>, only the wait for the answer and for each further piece of it: a long
    /// transfer that keeps moving is then never given up.
    /// </summary>
    public WebFetch(string address, float timeoutSeconds = UsualTimeoutSeconds, bool untilStalled = false)
    {
        Address = address;
        UntilStalled = untilStalled;
        timeout = TimeSpan.FromSeconds(timeoutSeconds);
        cancellation = new CancellationTokenSource(timeout);

        // Opening a file cannot be cancelled, so the wait is cut short as well as the work.
        transfer = Task.Run(() => Transfer(cancellation.Token)).WaitAsync(cancellation.Token);
        Routines.Continue(Until(Poll), Conclude);
    }

    public string Address { get; }

    /// <summary>Whether the time-out starts again with every piece of the answer.</summary>
    public bool UntilStalled { get; }

    /// <summary>Empty until it is done, and after a failure.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The bytes read as UTF-8.</summary>
    public string Text => new TextAsset(Bytes).Text;

    /// <summary>Why it failed; null while it runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>Holds up the calling thread until it is done.</summary>
    public WebFetch Block()
    {
        Conclude();
        return this;
    }

    /// <summary>Gives up a transfer that is still running.</summary>
    public void Dispose() => cancellation.Cancel();

    bool Poll()
    {
        if (!IsDone)
            Progress = received;
        return transfer.IsCompleted;
    }

    void Conclude()
    {
        if (IsDone)
            return;
        try
        {
            Bytes = transfer.GetAwaiter().GetResult();
        }
        catch (Exception error)
        {
            Error = error is OperationCanceledException ? "The fetch timed out or was given up." : error.Message;
        }
        Finish();
    }

    /// <summary>The transfer moved: a time-out that waits for a stall starts again.</summary>
    void KeepAlive()
    {
        if (UntilStalled)
            cancellation.CancelAfter(timeout);
    }

    async Task<byte[]> Transfer(CancellationToken token)
    {
        if (Address.StartsWith(FilePrefix, StringComparison.OrdinalIgnoreCase))
        {
            // Callers put the prefix before a plain path, whose "#" or "%" must not be read as an address's.
            string path = Address[FilePrefix.Length..];
            return await File.ReadAllBytesAsync(File.Exists(path) ? path : new Uri(Address).LocalPath, token);
        }

        using HttpResponseMessage response =
            await Client.GetAsync(Address, HttpCompletionOption.ResponseHeadersRead, token);
        HttpContent content = response.EnsureSuccessStatusCode().Content;
        Stream source = await content.ReadAsStreamAsync(token);
        var body = new MemoryStream();
        byte[] chunk = new byte[ChunkBytes];
        KeepAlive();
        while (await source.ReadAsync(chunk, token) is var count and > 0)
        {
            KeepAlive();
            body.Write(chunk, 0, count);
            if (content.Headers.ContentLength is long total and > 0)
                received = (float)body.Length / total;
        }
        return body.ToArray();
    }
}
