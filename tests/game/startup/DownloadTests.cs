/*
 * Covers two downloaders. WWWLoader fetches into memory, tracks requests by address and reports to
 * a success or an error callback, whose texts the tests gather in one list. BundleDownloader
 * writes one large file, through the phone's download manager if that takes the job and otherwise
 * by its own request, which can resume a partial file. Local servers give the answers, null
 * meaning silence, and game time is advanced by hand to reach the timeouts.
 */
using Purrlieu.Engine.Tests;

namespace Purrlieu.Game.Tests;

public class DownloadTests : GameTest
{
    private readonly WWWLoader loader;
    private readonly List<string?> heard = [];

    public DownloadTests() => loader = new SceneObject("Loader").Add<WWWLoader>();

    [Fact]
    public void A_success_stays_tracked_until_disposed_and_a_failure_does_not()
    {
        // Echoes a POST and answers anything else with 404, so one server gives both a success and
        // a failure.
        using var server = new TestWebServer(request => new(request.Body, request.Method == "POST" ? 200 : 404));
        loader.post(server.Address, "hi"u8.ToArray(), request => heard.Add(request.Text), null);
        // Keeps only the status code, which opens the error text.
        loader.load(server.Address + "/gone", null, error => heard.Add(error![..3]));
        TestWebServer.RunUntil(() => heard.Count == 2);

        // Sorted, because the two requests may end in either order.
        Assert.Equal(["404", "hi"], heard.Order());
        Assert.Null(loader.getWWW(server.Address + "/gone"));
        Assert.NotNull(loader.getWWW(server.Address));
        loader.dispose(server.Address);
        Assert.Null(loader.getWWW(server.Address));
    }

    [Fact]
    public void Silence_times_out_once_without_a_text_unless_the_address_was_disposed()
    {
        using var server = new TestWebServer(_ => null);
        loader.load(server.Address, null, heard.Add, 10);
        loader.load(server.Address + "/dropped", null, heard.Add, 10);
        loader.dispose(server.Address + "/dropped");
        // Just short of the limit of 10 seconds nothing may be reported. The next 5 pass it, and
        // the single null is the timeout of the address that was not disposed.
        Seconds(9.8f);
        Assert.Empty(heard);
        Seconds(5);
        Assert.Equal([null], heard);
    }

    [Fact]
    public void A_request_given_up_on_or_forgotten_under_way_is_cancelled_while_a_disposed_success_still_reads()
    {
        using var silent = new TestWebServer(_ => null);
        loader.load(silent.Address + "/slow", null, heard.Add, 0.5f);
        loader.load(silent.Address + "/dropped", null, heard.Add, 10);
        loader.dispose(silent.Address + "/dropped");
        Seconds(1);
        Assert.Equal([null], heard);
        // Waits in real time, because a cancelled transfer ends on its own and not with the game
        // clock.
        Assert.True(
            SpinWait.SpinUntil(() => WebRequest.Running == 0, TimeSpan.FromSeconds(5)),
            $"{WebRequest.Running} transfers still ran with the server silent");

        using var answering = new TestWebServer(_ => new("hi"));
        WebRequest? answer = null;
        loader.load(answering.Address, request =>
        {
            // Disposed before its text is read: the request must stay readable within the callback
            // and, through the kept reference, after it.
            loader.dispose(request.Url);
            heard.Add(request.Text);
            answer = request;
        }, null);
        TestWebServer.RunUntil(() => answer != null);
        Assert.Equal((null, "hi", "hi"), (heard[0], heard[1], answer!.Text));
    }

    [Fact]
    public void Overlapping_requests_for_one_address_each_report_their_own_answer()
    {
        // The echo shows whose answer was delivered: "1" + "1" gives "11", while swapped answers
        // would give "12" and "21". The first to finish disposes the shared address, which must
        // not lose the other.
        using var server = new TestWebServer(request => new(request.Body));
        foreach (var body in new[] { "1", "2" })
        {
            loader.post(server.Address, [(byte)body[0]], request =>
            {
                heard.Add(body + request.Text);
                loader.dispose(request.Url);
            }, null);
        }

        TestWebServer.RunUntil(() => heard.Count == 2);
        Assert.Equal(["11", "22"], heard.Order());
    }

    [Theory]
    [InlineData(206, "oldnew")]
    [InlineData(200, "new")]
    public void A_large_file_is_resumed_only_when_the_server_honours_the_range(int status, string expected)
    {
        using var server = new TestWebServer(_ => new("new", status));
        var phone = new DownloadManager { TakesJobs = false };
        // The three bytes of "old" make the request ask for "bytes=3-". Status 206 brings only the
        // rest, which is appended; status 200 brings the whole file, so the old bytes must go.
        File.WriteAllText(Folders.Cache + "/big.dltemp", "old");
        Download(server.Address, phone);

        Assert.Equal(("bytes=3-", expected), (server.Requests.Single().Headers["Range"], File.ReadAllText(Folders.Cache + "/big")));
        Assert.Equal((BundleDownLoadState.ESuccess, 1), (BundleDownloader.curState, phone.Cleared));
    }

    [Theory]
    [InlineData("4", BundleDownLoadState.ESuccess)]
    [InlineData("0", BundleDownLoadState.EIdle)]
    public void The_download_manager_is_asked_until_it_ends(string last, BundleDownLoadState end)
    {
        // Each poll takes one status from the queue. A count of 0 proves that none of the earlier
        // ones, incomplete or with zero sizes, ended the loop, and a poll too many would throw on
        // the empty queue.
        var phone = new DownloadManager { TakesJobs = true, Statuses = new(["2", "3@512@1024", "3@512", "1", "1@0@0", last]) };
        Download("http://cdn/big", phone);
        Assert.Equal((end, 0, 1), (BundleDownloader.curState, phone.Statuses.Count, phone.Cleared));
    }

    private static void Download(string url, DownloadManager phone)
    {
        Phone.Provide(Phone.ActivityName, phone);
        BundleDownloader.Init(url, Folders.Cache + "/", "big", 1000, skipinit: false);
        TestWebServer.RunUntil(() =>
        {
            BundleDownloader.DownLoadLoop();
            // Clearing is the common end of success and failure, with or without the download
            // manager taking the job.
            return phone.Cleared > 0;
        });
    }

    private sealed class DownloadManager
    {
        public bool TakesJobs { get; init; }

        public Queue<string> Statuses { get; init; } = [];

        public int Cleared { get; private set; }

        /// <summary>
        /// With -1 the job is declined, and the downloader fetches the file itself.
        /// </summary>
        public int StartDownLoad(string url, string folder, string name) => TakesJobs ? 1 : -1;

        public string GetDownLoadStatus() => Statuses.Dequeue();

        public void ClearDownLoad() => Cleared++;
    }
}
