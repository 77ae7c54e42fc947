/*
 * Tests downloads at three levels: a single DownloadRequest, the raw web request with its file
 * handler, and the Downloader, which adds retries, a limit on parallel runs and the sharing of
 * runs between callers. The constructor starts a test server that publishes "a" with the text
 * "first", and a host whose steps and clock drive the transfers. Tests script the server's
 * answers, start downloads, and compare the files, the server's request list and the order of
 * hooks noted by the Downloader. Where a test must act in the middle of a transfer, it holds the
 * answer back and sets host.Patience to zero, then releases the answer and restores thirty seconds
 * before the final awaits.
 */
using System.Net;
using Modules.Net;
using Modules.Net.WebDownload;
using Modules.Net.WebRequest;

namespace Game.Tests.Net;

public sealed class DownloadTests : IDisposable
{
    private readonly TestBackend server = new();
    private readonly TestHost host;
    private readonly Downloader downloader;

    public DownloadTests()
    {
        host = new TestHost(server.Device());
        downloader = new Downloader();
        // Three retries with two seconds between them: the hook sequences, request counts and
        // elapsed times expected below follow from these numbers.
        downloader.Initialize(retryCount: 3, retryDelaySeconds: 2);
        downloader.SetServerUrl(server.ContentUrl);
        server.Publish("a", "first");
    }

    /// <summary>
    /// The host goes first, while the server its transfers talk to is still running.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The t parameter makes the address differ from cached ones. It is joined with "?" to a plain
    /// url and with "&amp;" to one that has a query: "a?v=abc" becomes "a?v=abc&amp;t=...".
    /// </summary>
    [Theory]
    [InlineData("a", "GET /content/a?t=1804680000000")]
    [InlineData("a?v=abc", "GET /content/a?v=abc&t=1804680000000")]
    public void A_request_goes_past_caches_and_into_its_file(string url, string expected)
    {
        var request = Request(url);

        host.Await(request.Download(null, CancellationToken.None));

        Assert.Equal((expected, "first"), (Assert.Single(server.Requests()), File.ReadAllText(request.FilePath)));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(304)]
    public void A_failed_request_leaves_no_file(int status)
    {
        var request = Request("a");
        // A file from earlier is already there. A failure has to remove it, or its old content
        // would pass for the new download; a 304 counts as a failure too.
        File.WriteAllText(request.FilePath, "stale");
        server.Answer("/a", status);

        var error = Assert.Throws<EngineWebRequestErrorException>(
            () => host.Await(request.Download(null, CancellationToken.None)));

        Assert.Equal(((HttpStatusCode)status, null), (error.StatusCode, error.Text));
        Assert.False(File.Exists(request.FilePath));
    }

    [Fact]
    public void A_transfer_that_broke_off_goes_on_from_where_it_stopped()
    {
        // 40,000 numbers of nine digits and a comma make 400,000 characters. They are ASCII, so
        // characters and bytes count alike, and since the numbers differ, a part joined at the
        // wrong place shows up in the comparison.
        var content = string.Concat(Enumerable.Range(0, 40_000).Select(number => $"{number:D9},"));
        server.Publish("big", content);
        server.Break("/big", afterBytes: content.Length / 3).Times(1);
        var request = Request("big");

        Assert.True(host.Await(downloader.Download(request, progress: null, token: CancellationToken.None)));

        Assert.Equal(content, File.ReadAllText(request.FilePath));
        // The break counts as one failed attempt, so the error hook runs once before the retry
        // completes the file.
        Assert.Equal("error complete", string.Join(' ', downloader.Hooks));
        // The second request starts from a byte above zero and has no end, so it asks for the rest
        // of the file alone.
        Assert.Matches(" Range: bytes=[1-9][0-9]*-$", server.Requests("/big")[1]);
        // The part kept between the attempts must not remain beside the finished file.
        Assert.Equal(request.FilePath, Assert.Single(Directory.GetFiles(host.Folders.Profile)));
    }

    [Fact]
    public void A_resumed_transfer_counts_the_part_already_here_in_its_progress()
    {
        var content = string.Concat(Enumerable.Range(0, 40_000).Select(number => $"{number:D9},"));
        server.Publish("big", content);
        // The break uses up the first request, so the handler below answers the second, which is
        // the resumed one.
        server.Break("/big", afterBytes: content.Length * 2 / 3).Times(1);
        var here = 0;
        var goOn = new TaskCompletionSource();
        server.Handle("/big", async context =>
        {
            // The handler reads from the Range header how much the client kept, and builds its 206
            // answer from exactly that byte on.
            here = int.Parse(context.Request.Headers.Range.ToString()["bytes=".Length..].TrimEnd('-'));
            var rest = System.Text.Encoding.UTF8.GetBytes(content[here..]);
            context.Response.StatusCode = 206;
            context.Response.ContentLength = rest.Length;
            context.Response.Headers.ContentRange = $"bytes {here}-{content.Length - 1}/{content.Length}";
            await context.Response.Body.WriteAsync(rest.AsMemory(0, rest.Length / 2));
            await context.Response.Body.FlushAsync();
            // Half of the rest has been sent. The answer waits here so that the test can look at
            // the progress in mid-transfer.
            await goOn.Task;
            await context.Response.Body.WriteAsync(rest.AsMemory(rest.Length / 2));
        }).Times(1);
        var request = Request("big");
        // The request is used directly, without the Downloader, so nothing retries it and the
        // break reaches the caller as an exception.
        Assert.ThrowsAny<Exception>(() => host.Await(request.Download(null, CancellationToken.None)));
        var reported = new List<float>();

        host.Patience = TimeSpan.Zero;
        var download = request.Download(new Reporter(reported.Add), CancellationToken.None);
        // Progress counted on the rest alone would stand at about 0.5 here, half of what is still
        // to come. With the kept part counted it starts above here / content.Length, which is
        // about 0.67 if all the bytes before the break were kept.
        host.StepUntil(() => reported.Any(value => value > 0));
        goOn.SetResult();
        host.Patience = TimeSpan.FromSeconds(30);
        host.Await(download);

        // Two thirds of the file were here, and the rest has begun to come: the bar stands past two thirds.
        Assert.InRange(reported.First(value => value > 0), (float)here / content.Length, 1);
        Assert.Equal(content, File.ReadAllText(request.FilePath));
    }

    [Fact]
    public void A_rest_that_does_not_follow_the_part_here_is_dropped_and_the_file_comes_whole_in_the_same_download()
    {
        var content = string.Concat(Enumerable.Range(0, 40_000).Select(number => $"{number:D9},"));
        server.Publish("big", content);
        server.Break("/big", afterBytes: content.Length / 3).Times(1);

        // A cache on the way that answers every range from the start of the file.
        server.Handle("/big", async context =>
        {
            context.Response.StatusCode = 206;
            // This range starts at 0 although the client asked for a later byte. Appending it
            // would repeat the beginning of the file, so the kept part has to be thrown away.
            context.Response.Headers.ContentRange = $"bytes 0-{content.Length - 1}/{content.Length}";
            await context.Response.Body.WriteAsync(System.Text.Encoding.UTF8.GetBytes(content));
        }).Times(1);
        var request = Request("big");
        Assert.ThrowsAny<Exception>(() => host.Await(request.Download(null, CancellationToken.None)));

        // This one call sends two requests: the resumed one that gets the wrong range, and then a
        // plain one for the whole file.
        host.Await(request.Download(null, CancellationToken.None));

        Assert.Equal(content, File.ReadAllText(request.FilePath));
        // The first transfer asks for no range, the second resumes, and the third starts over
        // without one.
        Assert.Equal([false, true, false], server.Requests("/big").Select(line => line.Contains(" Range: bytes=")));
        Assert.Equal(request.FilePath, Assert.Single(Directory.GetFiles(host.Folders.Profile)));
    }

    [Fact]
    public void A_transfer_that_goes_on_arriving_is_not_cut_by_its_time_out()
    {
        var content = new string('s', 30_000);
        server.Publish("slow", content);
        // Seven pauses of 0.6 seconds between the eight pieces already make 4.2 seconds, more than
        // the time-out of 3. The download passes because the time-out does not run against the
        // whole transfer while data keeps coming.
        server.Trickle("/slow", pieces: 8, pause: TimeSpan.FromSeconds(0.6));
        var request = Request("slow");
        request.TimeOutSeconds = 3;

        host.Await(request.Download(null, CancellationToken.None));

        Assert.Equal(content, File.ReadAllText(request.FilePath));
    }

    [Fact]
    public void Send_tells_a_body_from_an_error_and_from_a_cancellation()
    {
        using var cancellation = new CancellationTokenSource();
        Assert.Equal("first"u8.ToArray(), host.Await(Send("a")));
        Assert.Contains("404", Assert.Throws<Exception>(() => host.Await(Send("missing"))).Message);

        // Cancelling after the send has begun gives an empty array, while a send with a token
        // already cancelled gives null. An error status throws instead, so callers can tell the
        // cases apart.
        var interrupted = Send("a");
        cancellation.Cancel();
        Assert.Empty(host.Await(interrupted)!);
        Assert.Null(host.Await(Send("a")));

        Task<byte[]?> Send(string path) =>
            Engine.WebRequest.Get(server.ContentUrl + path).Send(null, cancellation.Token);
    }

    [Fact]
    public void The_file_handler_streams_through_a_buffer_smaller_than_the_body()
    {
        var path = Path.Combine(host.Folders.Profile, "copy");
        // The old text is longer than the body "first", so a file that was overwritten but not
        // truncated would keep a tail and fail the comparison.
        File.WriteAllText(path, "something longer");
        // With two bytes of buffer the five bytes of "first" need at least three writes.
        using var request = new Engine.WebRequest(server.ContentUrl + "a")
        {
            DownloadHandler = new FileDownloadHandler(path, new byte[2]),
        };
        Assert.Equal(0, request.Progress);

        host.Await(request.Send());

        Assert.Equal("first", File.ReadAllText(path));
    }

    [Fact]
    public void An_aborted_file_handler_lets_go_of_its_file()
    {
        var path = Path.Combine(host.Folders.Profile, "copy");
        using var request = new Engine.WebRequest(server.ContentUrl + "a")
        {
            DownloadHandler = new FileDownloadHandler(path, new byte[2]),
        };
        var sending = request.Send();

        request.Abort();
        host.Await(sending);

        // Opening with FileShare.None fails while another handle is open, so this shows that the
        // abort closed the file. FileMode.Open also needs the file to be there.
        var reopened = Record.Exception(() =>
            File.Open(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None).Dispose());
        Assert.Null(reopened);
    }

    /// <summary>
    /// Two failures end in success on the third attempt. Nine outlast the limit: the first attempt
    /// and three retries fail, and the fourth failure calls the limit hook instead of the error
    /// hook. Without retries one error ends the run.
    /// </summary>
    [Theory]
    [InlineData(2, true, true, "error error complete")]
    [InlineData(9, true, false, "error error error limit")]
    [InlineData(9, false, false, "error")]
    public void Failures_are_retried_after_a_pause_up_to_the_limit(int failures, bool retry, bool result, string hooks)
    {
        server.Answer("/a", 500).Times(failures);
        downloader.Retries = retry;
        var start = host.Clock.UtcNow;

        Assert.Equal(result, host.Await(downloader.Download(Request("a"),
            progress: null, token: CancellationToken.None)));

        Assert.Equal(hooks, string.Join(' ', downloader.Hooks));
        Assert.Equal(downloader.Hooks.Count, server.Requests().Count);
        // Each attempt leaves one hook, so the pauses number one less: 3 hooks take 2 * 2 = 4
        // seconds, 4 hooks take 6, and a single one takes none.
        Assert.Equal(2 * (downloader.Hooks.Count - 1), (host.Clock.UtcNow - start).TotalSeconds, tolerance: 0.5);
    }

    [Theory]
    [InlineData(0, "complete")]
    [InlineData(9, "limit")]
    public void A_cancellation_that_a_hook_raises_reaches_the_caller_as_its_error(int failures, string hook)
    {
        server.Answer("/a", 500).Times(failures);
        // A cancelled download returns false, so an OperationCanceledException thrown by a hook
        // could be mistaken for one. It has to come out as an error with its own message.
        downloader.Raises = (hook, new OperationCanceledException("from the hook"));

        var error = Assert.Throws<OperationCanceledException>(() => host.Await(downloader.Download(Request("a"),
            progress: null, token: CancellationToken.None)));

        Assert.Equal("from the hook", error.Message);
    }

    [Fact]
    public void Only_an_answer_of_retry_spends_an_attempt()
    {
        server.Answer("/a", 500).Times(9);
        // The two queued answers are not Retry: the run goes on after them, but they leave the
        // three retries untouched. That gives 2 + 3 + 1 = 6 requests, and the sixth failure meets
        // the limit.
        downloader.Answers.Enqueue((Downloader.RequestErrorHandle)7);
        downloader.Answers.Enqueue((Downloader.RequestErrorHandle)7);

        Assert.False(host.Await(downloader.Download(Request("a"), progress: null, token: CancellationToken.None)));

        Assert.Equal("error error error error error limit", string.Join(' ', downloader.Hooks));
        Assert.Equal(6, server.Requests().Count);
    }

    [Fact]
    public void One_more_than_the_limit_run_at_once_and_the_rest_follow_in_order()
    {
        downloader.SetMaxDownloadCount(2);
        var started = new List<int>();

        var downloads = Enumerable.Range(0, 7)
            .Select(i => downloader.Download(Request($"a?v={i}"), new Reporter(_ => started.Add(i)),
                token: CancellationToken.None))
            .ToList();

        // This is read before the host takes a step: with a limit of 2, three downloads have
        // reported and the other four wait.
        Assert.Equal([0, 1, 2], started);
        Assert.All(host.Await(Task.WhenAll(downloads)), Assert.True);
        Assert.Equal(Enumerable.Range(0, 7), started.Distinct());
    }

    [Fact]
    public void Callers_share_a_run_which_goes_on_when_one_of_them_leaves()
    {
        using var cancellation = new CancellationTokenSource();
        // The two requests have different file paths but the same url, and that is enough for them
        // to share one run.
        var leaving = downloader.Download(Request("a"), null, cancellation.Token);
        var staying = downloader.Download(Request("a"), progress: null, token: CancellationToken.None);

        cancellation.Cancel();

        Assert.Equal((false, true), (host.Await(leaving), host.Await(staying)));
        Assert.Single(server.Requests());
    }

    [Fact]
    public void A_run_that_everyone_left_ends_quietly_and_spoils_no_later_one()
    {
        using var cancellation = new CancellationTokenSource();
        var request = Request("a");
        host.Patience = TimeSpan.Zero;
        var hold = server.Hold("/a");
        var left = downloader.Download(request, null, cancellation.Token);

        cancellation.Cancel();
        // The later request names the same file, so it would clash with the abandoned run if that
        // were still writing. It has to wait for the old run to end and then start its own.
        var later = downloader.Download(
            downloader.SetupDownloadRequest("a", request.FilePath),
            progress: null, token: CancellationToken.None);
        host.Step(3);
        hold.Dispose();
        host.Patience = TimeSpan.FromSeconds(30);

        Assert.Equal((false, true), (host.Await(left), host.Await(later)));
        // The abandoned run calls no hook; the single "complete" belongs to the later one.
        Assert.Equal(("complete", "first"), (Assert.Single(downloader.Hooks), File.ReadAllText(request.FilePath)));
    }

    [Fact]
    public void A_caller_who_gives_up_while_a_run_that_everyone_left_ends_starts_no_transfer()
    {
        using var first = new CancellationTokenSource();
        using var second = new CancellationTokenSource();
        var request = Request("a");
        var reported = 0;
        host.Patience = TimeSpan.Zero;
        var hold = server.Hold("/a");
        var left = downloader.Download(request, null, first.Token);
        first.Cancel();
        var later = downloader.Download(
            downloader.SetupDownloadRequest("a", request.FilePath),
            new Reporter(_ => reported++),
            second.Token);

        // The second caller leaves while the first run is still held, so its own run has not
        // begun. No progress report at all shows that none was started afterwards.
        second.Cancel();
        host.Step(3);
        hold.Dispose();
        host.Patience = TimeSpan.FromSeconds(30);

        Assert.Equal((false, false, 0), (host.Await(left), host.Await(later), reported));
    }

    // Cancelling all forgets the runs, so the next caller starts another; the one cut off must not forget that one,
    // or a third caller would send the same file again.
    [Fact]
    public void A_run_cut_off_by_cancelling_all_leaves_the_run_that_followed_it_to_be_joined()
    {
        // With retries off, the attempt cut by ForceCancelAll ends its run with false instead of
        // starting again.
        downloader.Retries = false;
        host.Patience = TimeSpan.Zero;
        var hold = server.Hold("/a");
        var cut = downloader.Download(Request("a"), progress: null, token: CancellationToken.None);
        host.Step();

        downloader.ForceCancelAll();
        var following = downloader.Download(Request("a"), progress: null, token: CancellationToken.None);
        // The cut run has to finish before the third caller comes, since its clean-up is the
        // moment at which it could drop the following run.
        Assert.False(host.Await(cut));
        var joining = downloader.Download(Request("a"), progress: null, token: CancellationToken.None);
        hold.Dispose();
        host.Patience = TimeSpan.FromSeconds(30);

        Assert.Equal((true, true), (host.Await(following), host.Await(joining)));
        // The error is from the cut run. A single "complete" for two successful callers shows that
        // they shared one transfer.
        Assert.Equal(["error", "complete"], downloader.Hooks);
    }

    [Fact]
    public void Cancelling_all_fails_the_attempt_and_not_the_run()
    {
        host.Patience = TimeSpan.Zero;
        var hold = server.Hold("/a");
        var download = downloader.Download(Request("a"), progress: null, token: CancellationToken.None);

        downloader.ForceCancelAll();
        // The answer stays held until the error hook has run, so the failure can come from the
        // cancellation alone. The retry then succeeds.
        host.StepUntil(() => downloader.Hooks.Count > 0);
        hold.Dispose();
        host.Patience = TimeSpan.FromSeconds(30);

        Assert.True(host.Await(download));
        Assert.Equal(["error", "complete"], downloader.Hooks);
    }

    [Fact]
    public void Without_a_network_the_error_reaches_the_caller_and_no_hook()
    {
        host.IsNetworkReachable = false;
        Assert.Throws<NetworkReachabilityException>(() =>
            host.Await(downloader.Download(Request("a"), progress: null, token: CancellationToken.None)));
        // A missing network is thrown to the caller and is neither retried nor noted, and the same
        // Downloader works again once the network is back.
        Assert.Empty(downloader.Hooks);

        host.IsNetworkReachable = true;
        Assert.True(host.Await(downloader.Download(Request("a"), progress: null, token: CancellationToken.None)));
    }

    /// <summary>
    /// The random file name gives each request its own file; a test that needs two requests for one
    /// file passes the path itself.
    /// </summary>
    private DownloadRequest Request(string url) =>
        downloader.SetupDownloadRequest(url, Path.Combine(host.Folders.Profile, Guid.NewGuid().ToString()));

    /// <summary>
    /// Calls back at once on the reporting thread. Progress&lt;T&gt; would post the call for later,
    /// and checks made right after a start would miss it.
    /// </summary>
    private sealed class Reporter(Action<float> report) : IProgress<float>
    {
        public void Report(float value) => report(value);
    }

    /// <summary>
    /// Notes the hooks in the order they run, and lets a test choose the answer to a failure or
    /// make a hook throw.
    /// </summary>
    private sealed class Downloader : FileDownLoader<DownloadRequest>
    {
        public List<string> Hooks { get; } = [];

        public bool Retries { get; set; } = true;

        /// <summary>Answers given before <see cref="Retries"/> decides.</summary>
        public Queue<RequestErrorHandle> Answers { get; } = [];

        /// <summary>The hook that fails once it has been noted, and its error.</summary>
        public (string Hook, Exception Error)? Raises { get; set; }

        protected override void OnComplete(DownloadRequest request, double totalMilliseconds) => Note("complete");

        /// <summary>
        /// Queued answers are used up first, and then Retries decides. This hook is noted directly,
        /// not through Note, so Raises has no effect on it.
        /// </summary>
        protected override Task<RequestErrorHandle> OnError(
            DownloadRequest request,
            Exception exception,
            CancellationToken token)
        {
            Hooks.Add("error");
            return Task.FromResult(Answers.TryDequeue(out var answer) ? answer
                : Retries ? RequestErrorHandle.Retry : RequestErrorHandle.Cancel);
        }

        protected override void OnRetryLimit(DownloadRequest request) => Note("limit");

        private void Note(string hook)
        {
            // The hook is noted before it throws, so the list shows that it ran even when it
            // failed.
            Hooks.Add(hook);
            if (Raises is { } raises && raises.Hook == hook)
            {
                throw raises.Error;
            }
        }
    }
}
