/*
 * Serves canned HTTP answers over a local socket and records what clients sent. The constructor
 * starts listening and launches Serve, which handles one connection at a time: read the request,
 * queue its text, write the current bytes, then close or stall. Tests change the behaviour between
 * requests through Answer and Stalls, and Dispose ends the loop. ServerTest ties one server to the
 * lifetime of each engine test.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brakmor.Tests.Net;

/// <summary>A real socket that answers every request with the same raw bytes, however wrong they are.</summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers alive at the same time do not collide.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource closing = new();

    public LoopbackServer()
    {
        // Must come before Url is built, because the endpoint shows the real port only once the
        // listener has started.
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/path";
        Task.Run(Serve);
    }

    public string Url { get; }

    /// <summary>Each as it came over the wire, head and body.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Keeps the connection open, and silent, after the answer's bytes.</summary>
    public bool Stalls { get; set; }

    byte[] Raw { get; set; } = [];

    public LoopbackServer Answer(string body, int status = 200, int missingBytes = 0) =>
        Answer(Encoding.UTF8.GetBytes(body), status, missingBytes);

    /// <summary>
    /// Announces missingBytes more than it sends: "half" with 4 gives a Content-Length of 8.
    /// Returns the server so that calls can be chained.
    /// </summary>
    public LoopbackServer Answer(byte[] body, int status = 200, int missingBytes = 0)
    {
        string head = $"HTTP/1.1 {status} X\r\nConnection: close\r\nContent-Length: {body.Length + missingBytes}\r\n\r\n";
        Raw = [.. Encoding.ASCII.GetBytes(head), .. body];
        return this;
    }

    public void Dispose()
    {
        // Ends a pending accept as well as a stalled answer, whose connection closes when Serve is
        // left.
        closing.Cancel();
        listener.Stop();
    }

    static async Task<string> ReadRequest(Stream stream)
    {
        const string LengthHeader = "Content-Length: ";
        // Latin-1 makes one character of each byte, so Content-Length can be used as a character
        // count. The é in {"é": 1} takes two, making 9, until the last line decodes the body as
        // UTF-8.
        var reader = new StreamReader(stream, Encoding.Latin1);
        string head = "";
        char[] body = [];
        // Stops at the blank line after the head, or at null if the client has closed.
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            head += line + "\n";
            if (line.StartsWith(LengthHeader, StringComparison.Ordinal))
                body = new char[int.Parse(line[LengthHeader.Length..])];
        }
        // Waits for the full body even when it arrives in pieces, which a single plain read might
        // not.
        if (body.Length > 0)
            await reader.ReadBlockAsync(body);
        return head + "\n" + Encoding.UTF8.GetString(Encoding.Latin1.GetBytes(body));
    }

    async Task Serve()
    {
        while (true)
        {
            using TcpClient client = await listener.AcceptTcpClientAsync(closing.Token);
            Requests.Enqueue(await ReadRequest(client.GetStream()));
            await client.GetStream().WriteAsync(Raw);
            // Without a stall the client is disposed at the end of this pass, and that close is
            // what cuts off a short answer.
            if (Stalls)
                await Task.Delay(Timeout.Infinite, closing.Token);
        }
    }
}

/// <summary>An engine test with a server of its own.</summary>
public abstract class ServerTest : EngineTest
{
    private protected LoopbackServer Server { get; } = new();

    public override void Dispose()
    {
        // Releases any stalled connection before the engine is taken down.
        Server.Dispose();
        base.Dispose();
    }
}
