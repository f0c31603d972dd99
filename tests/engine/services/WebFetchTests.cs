/*
 * Checks WebFetch against a real socket on the loopback address, where the test plays the server
 * by hand. Connect starts the fetch, takes its connection and sends a header that promises four
 * bytes, so a test decides by the body it sends whether the answer is whole, half there or cut
 * off. Progress is watched by stepping the host with StepUntil, while Block waits for the end
 * without frames. Errors are expected in Error and never as exceptions.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brakmor.Tests;

public class WebFetchTests : EngineTest
{
    [Fact]
    public void A_fetch_reports_its_progress_and_ends_in_a_frame()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        (WebFetch fetch, Socket connection) = Connect(server, "200 OK", "ab");
        // Two of the four promised bytes make exactly 0.5.
        StepUntil(() => fetch.Progress == 0.5f);
        Assert.False(fetch.IsDone);

        connection.Send("cd"u8);
        StepUntil(() => fetch.IsDone);
        Assert.Equal(("abcd", null, 1f), (fetch.Text, fetch.Error, fetch.Progress));
    }

    [Theory]
    [InlineData("404 Not Found", "abcd", "404")]
    [InlineData("200 OK", "ab", "ended")]
    public void A_refused_or_cut_off_answer_is_an_error_without_bytes(string status, string body, string reason)
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        (WebFetch fetch, Socket connection) = Connect(server, status, body);
        // Closes only the sending side, which tells the fetch that no more will come. With "ab"
        // that is two bytes short, and even those two must not be handed out.
        connection.Shutdown(SocketShutdown.Send);

        Assert.Contains(reason, fetch.Block().Error);
        Assert.Empty(fetch.Bytes);
    }

    [Fact]
    public void A_fetch_that_waits_for_a_stall_outlasts_its_time_out_while_bytes_come_and_gives_up_when_they_stop()
    {
        using var server = new TcpListener(IPAddress.Loopback, 0);
        (WebFetch patient, Socket connection) = Connect(server, "200 OK", "", StartPatient(1));
        // Four waits of 0.3 seconds add up to 1.2, more than the limit of 1, yet no single gap
        // comes near it. A limit on the whole fetch would fail here.
        foreach (byte letter in "abcd"u8)
        {
            Thread.Sleep(300);
            connection.Send([letter]);
        }
        Assert.Equal(("abcd", null), (patient.Block().Text, patient.Error));

        using var silent = new TcpListener(IPAddress.Loopback, 0);
        (WebFetch stalled, _) = Connect(silent, "200 OK", "ab", StartPatient(0.3f));
        // Two bytes arrive and then none, with the connection left open, so only the time limit
        // can end this fetch.
        Assert.Contains("timed out", stalled.Block().Error);

        static Func<string, WebFetch> StartPatient(float seconds) =>
            address => new WebFetch(address, seconds, untilStalled: true);
    }

    [Theory]
    [InlineData("not an address")]
    [InlineData("ftp://files.test/a")]
    [InlineData("file:///no/such/file")]
    public void A_bad_address_is_an_error_rather_than_an_exception(string address) =>
        Assert.NotEmpty(new WebFetch(address).Block().Error!);

    /// <summary>Starts a fetch, and answers it with a promise of four bytes.</summary>
    static (WebFetch, Socket) Connect(
        TcpListener server, string status, string body, Func<string, WebFetch>? start = null)
    {
        // Port 0 lets the system choose a free one, which LocalEndpoint knows only after Start;
        // the address below depends on that order.
        server.Start();
        WebFetch fetch = (start ?? (address => new WebFetch(address)))($"http://{server.LocalEndpoint}/");
        // AcceptSocket would wait for ever if the fetch never connected, so the wait is done here,
        // with a limit.
        Assert.True(server.Server.Poll(TimeSpan.FromSeconds(20), SelectMode.SelectRead));
        Socket connection = server.AcceptSocket();
        // Takes the request off the socket before answering; what it says is not looked at.
        connection.Receive(new byte[1024]);
        connection.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 4\r\n\r\n{body}"));
        return (fetch, connection);
    }

    /// <summary>
    /// Steps before it looks, so the condition is tested at least once after a frame, and fails the
    /// test after 20 seconds.
    /// </summary>
    void StepUntil(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(() =>
    {
        Host.Step();
        return condition();
    }, TimeSpan.FromSeconds(20)));
}
