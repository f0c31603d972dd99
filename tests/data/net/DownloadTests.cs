/*
 * Runs real downloads against a loopback server and follows them through the manager's three
 * lists. Fetch starts one, steps the host until the queue is empty and returns the single answer;
 * other tests keep the Downloader itself to retry, restart or time it. Nothing advances without
 * the host being stepped, so a test must run frames before it reads a result.
 */
using Vantor.Net;
using Vantor.Net.Download;
using Vantor.Serialization;

namespace Brakmor.Tests.Net;

public class DownloadTests : ServerTest
{
    static DownloadManager Manager => DownloadManager.Ins!;

    /// <summary>
    /// The counts of queued, finished and failed downloads, in that order.
    /// </summary>
    static (int, int, int) Listed => (Manager.DownloadQueue.Count, Manager.FinishQueue.Count, Manager.FailQueue.Count);

    (bool Ok, string Result, T? Data) Fetch<T>(LoopbackServer server)
    {
        // Collects answers in a list so that a callback that never came, or came twice, fails at
        // Assert.Single.
        var answers = new List<(bool, string, T?)>();
        NetUtil.Download<T>(server.Url, (ok, result, data) => answers.Add((ok, result, data)));
        RunToEnd();
        return Assert.Single(answers);
    }

    /// <summary>
    /// Ends when the queue is empty, whether the downloads succeeded or failed.
    /// </summary>
    void RunToEnd() => Host.StepUntil(() => Manager.DownloadQueue.Count == 0);

    [Fact]
    public void The_bytes_arrive_as_the_type_that_was_asked_for()
    {
        Assert.Equal((true, "Success", "好"), Fetch<string>(Server.Answer("好")));
        Assert.Equal([1, 2], Fetch<byte[]>(Server.Answer([1, 2])).Data);
        Assert.Equal(3, Fetch<Texture>(Server.Answer(new Texture(3, 2).ToPng())).Data!.Width);
        Assert.Equal(["Note"], Fetch<Bundle>(Server.Answer(Bundles.WithText("Note", ""))).Data!.AssetPaths);
        Assert.Equal(7, Fetch<Score>(Server.Answer(ObjectGraph.Write(new Score { Points = 7 }))).Data!.Points);
        Assert.Equal((0, 5, 0), Listed);
    }

    [Fact]
    public void A_cut_off_answer_and_bytes_of_another_type_are_failures()
    {
        // The header promises five bytes more than are sent, so the connection closes before the
        // body is complete.
        Assert.True(Fetch<string>(Server.Answer("part", missingBytes: 5)) is (false, not "Success", null));
        Assert.True(Fetch<Texture>(Server.Answer("no picture")) is (false, not "Success", null));
        // The bytes are a valid object graph, but of a class other than the one asked for.
        Assert.True(Fetch<Score>(Server.Answer(ObjectGraph.Write(new Stranger()))) is (false, not "Success", null));
        Assert.Equal((0, 0, 3), Listed);
    }

    [Fact]
    public void Failed_downloads_wait_for_a_retry_and_a_restarted_one_leaves_its_old_list()
    {
        Fetch<string>(Server.Answer("", status: 404));
        // The server keeps its last answer, so this request gets the 404 as well.
        Fetch<string>(Server);
        Downloader first = Manager.FailQueue[0];
        Server.Answer("now");

        Manager.RetryAll();
        Assert.Equal((2, 0, 0), Listed);
        RunToEnd();
        // RetryCount includes the first start: one start and one retry make 2.
        Assert.Equal((2, true, "now"), (first.RetryCount, first.Success, first.DownloadData));

        // A restart moves the downloader from the finished list back to the queue. Clear then
        // empties the finished list but leaves the running download.
        first.Start<byte[]>(Server.Url, null);
        Assert.Equal((1, 1, 0), Listed);
        Manager.Clear();
        Assert.Equal((1, 0, 0), Listed);
    }

    [Fact]
    public void A_slow_download_shows_its_progress_and_time_and_cannot_be_restarted()
    {
        // Four bytes of a promised eight arrive and the connection stays open, which holds the
        // progress at 0.5.
        Server.Answer("half", missingBytes: 4).Stalls = true;
        // Time that passes before the download starts must not be counted: the total below is 2,
        // not 3. Progress with an empty queue is 0.
        Host.Run(1);
        Assert.Equal(0, Manager.Progress);
        Downloader slow = Manager.Download<string>(Server.Url, null);

        Host.Run(2);
        Assert.Equal(2, slow.TotalTime, 0.01f);
        Host.StepUntil(() => Manager.Progress == 0.5f);
        // Both calls are ignored while the download runs, so address and count stay as they were.
        slow.Start<string>("http://elsewhere.invalid", null);
        slow.Retry();
        Assert.Equal((Server.Url, 1, false), (slow.Url, slow.RetryCount, slow.IsDone));
        Assert.True(slow.WebFetch!.UntilStalled);

        // Closing the server cuts the stalled connection, which ends the download and must freeze
        // its time.
        Server.Dispose();
        RunToEnd();
        float total = slow.TotalTime;
        Host.Run(1);
        Assert.Equal(total, slow.TotalTime);
    }

    [Serializable]
    class Score
    {
        public int Points;
    }

    [Serializable]
    class Stranger;
}
