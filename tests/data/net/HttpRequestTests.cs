/*
 * Sends GET and POST requests to a loopback server and checks both sides: the raw text the server
 * received and the values handed to the callback. Outcome turns the callback style into an
 * awaitable task with a time limit, so most tests need no frame stepping. The exception is the
 * throwing callback, whose error is looked for in the host's log.
 */
using Vantor.Net;
using Vantor.Net.HttpRequest;
using static Brakmor.Tests.RealWork;

namespace Brakmor.Tests.Net;

public class HttpRequestTests : ServerTest
{
    /// <summary>
    /// SetResult throws if it is called twice, so a repeated callback does not pass as a normal
    /// one. WaitAsync turns a callback that never comes into a timeout.
    /// </summary>
    static Task<(bool Ok, string Status, string? Body)> Outcome(Action<Action<bool, string, string?>> request)
    {
        // Keeps the rest of the test from running inside the request's own callback.
        var outcome = new TaskCompletionSource<(bool, string, string?)>(
            TaskCreationOptions.RunContinuationsAsynchronously);
        request((ok, status, body) => outcome.SetResult((ok, status, body)));
        return outcome.Task.WaitAsync(Patience);
    }

    [Fact]
    public async Task A_get_escapes_its_parameters_once_and_reads_the_body_as_utf8()
    {
        Server.Answer("好");

        var outcome = await Outcome(done => NetUtil.Get(Server.Url, new() { ["a"] = "1", ["b&"] = "x y%" }, done));
        await Outcome(done => NetUtil.Get(Server.Url, [], done));
        await Outcome(done => NetUtil.Get(Server.Url, null, done));

        Assert.Equal((true, "Success", "好"), outcome);
        // The second word of the request line is the target. An empty parameter set still adds
        // "?", null adds nothing, and in "x y%" the space becomes + and the percent sign %25.
        Assert.Equal(["/path?a=1&b%26=x+y%25", "/path?", "/path"], Server.Requests.Select(text => text.Split(' ')[1]));
    }

    /// <summary>
    /// The content type is the same with and without encoding; only the body differs, with é sent
    /// as its UTF-8 bytes C3 A9.
    /// </summary>
    [Theory]
    [InlineData(false, "{\"é\": 1}")]
    [InlineData(true, "%7B%22%C3%A9%22%3A+1%7D")]
    public async Task A_post_sends_its_body_as_json(bool urlEncode, string sent)
    {
        Server.Answer("done");

        var outcome = await Outcome(done => NetUtil.Post(Server.Url, "{\"é\": 1}", done, urlEncode));

        Assert.Equal((true, "Success", "done"), outcome);
        string request = Assert.Single(Server.Requests);
        Assert.StartsWith("POST /path ", request);
        // The line breaks on both sides pin the whole header line, not just a part of it.
        Assert.Contains("\nContent-Type: application/json;charset=UTF-8\n", request);
        Assert.EndsWith("\n\n" + sent, request);
    }

    [Theory]
    [InlineData("error status")]
    [InlineData("cut off")]
    [InlineData("stalled")]
    [InlineData("refused")]
    [InlineData("bad address")]
    public async Task Every_failure_reaches_the_callback_with_the_error_text(string failure)
    {
        // The 500 answer is complete, so only its status can fail it. The others promise 13 bytes
        // and send 4.
        Server.Answer("part", failure == "error status" ? 500 : 200, failure == "error status" ? 0 : 9);
        Server.Stalls = failure == "stalled";
        if (failure == "refused")
            Server.Dispose();
        string url = failure == "bad address" ? "http://" : Server.Url;
        // Only the stalled case should end by the request's own timeout. Elsewhere the limit is
        // twice Patience, so a request that merely timed out would make Outcome give up first.
        TimeSpan limit = Server.Stalls ? TimeSpan.FromMilliseconds(200) : Patience * 2;

        var get = await Outcome(done => new HttpGetRequest { Timeout = limit }.Request(url, null, done));
        var post = await Outcome(done => new HttpPostRequest { Timeout = limit }.Request(url, "{}", done, false));

        // On failure GET hands over the text "Null" as its body, while POST hands over null.
        Assert.Equal((false, "Null", false, null), (get.Ok, get.Body, post.Ok, post.Body));
        Assert.Contains("Exception", get.Status);
    }

    /// <summary>
    /// The missing body is reported through the callback as "Fail", not thrown at the caller.
    /// </summary>
    [Fact]
    public async Task A_post_without_a_body_reports_failure() =>
        Assert.Equal((false, "Fail", null), await Outcome(done => new HttpPostRequest().Request(Server.Url, null, done)));

    [Fact]
    public void A_callback_that_throws_is_logged_and_not_called_again()
    {
        int calls = 0;

        // The message carries the call count, so a second call would show up as "call 2" or as a
        // second error.
        NetUtil.Get(Server.Answer("").Url, null, (_, _, _) => throw new InvalidOperationException($"call {++calls}"));

        Host.StepUntil(() => Host.Logged.Any(entry => entry.IsError));
        Assert.EndsWith("call 1", Assert.Single(Host.TakeErrors()).Text);
    }

    [Fact]
    public void Conversions_keep_their_byte_order_and_the_pictures_own_size()
    {
        // The requested 9 by 9 gives way to the size stored in the picture, 3 by 2.
        Texture texture = NetUtil.Base64ToTexture2D(Convert.ToBase64String(new Texture(3, 2).ToPng()), 9, 9);

        Assert.Equal((3, 2), (texture.Width, texture.Height));
        // Lowest byte first: 0x0102 starts with 2, then 1, and is filled up to eight bytes.
        Assert.Equal([2, 1, 0, 0, 0, 0, 0, 0], NetUtil.LongToBytes(0x0102));
        // Accepts twelve hex digits per address without separators, and also an empty string.
        Assert.Matches("^([0-9A-F]{12})*$", NetUtil.GetMacAddress());
    }
}
