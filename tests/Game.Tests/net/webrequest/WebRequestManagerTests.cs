/*
 * Sends calls through a web request manager to a local test server and checks the answers, the
 * manager's callbacks in order, the requests that arrived and the console entry. The nested Api
 * turns each callback into a word in Events, keeps the newest request in Latest and lets a test
 * supply the decision to be taken after a failure. Every test works on Api.Instance, so the
 * constructor points it at the server before the test body runs. The tests then move the calls on
 * with Host.Await and Host.Step, and the order of these steps decides where a call stands when it
 * is cancelled.
 */
using Extensions;
using Modules.Net;
using Modules.Net.WebRequest;
using Handle = Modules.Net.WebRequest.WebRequestManager<
    Game.Tests.Net.WebRequestManagerTests.Api, Game.Tests.Net.WebRequestTest.Client>.RequestErrorHandle;

namespace Game.Tests.Net;

public sealed class WebRequestManagerTests : WebRequestTest
{
    private readonly Api api = Api.Instance;

    /// <summary>
    /// xUnit builds the class anew for each test, and with it a new server, so the address has to
    /// be set each time. Server already exists here, because the base class sets it up first.
    /// </summary>
    public WebRequestManagerTests() => api.SetHostUrl(Server.ContentUrl);

    [Fact]
    public void A_call_carries_the_common_settings_and_is_written_to_the_console()
    {
        api.Headers["Common"] = (false, "all");
        api.SetRequestDataCompress(DataCompressType.GZip);
        api.SetResponseDataCompress(DataCompressType.GZip);

        Assert.Equal("hello", Host.Await(api.Send("echo", "hello")));
        Host.Step();

        Assert.Equal("all", Assert.Single(Received).Headers["Common"]);
        Assert.Equal((Method.Patch, true), (api.Latest!.Method, api.Latest.IsDisposed));
        // Send gives each request an id parameter, so the address has a query, and "echo?" finds
        // the call by the end of its path.
        Assert.StartsWith("PATCH", Assert.Single(Server.Requests("echo?")));
        // The dot before the last digit is not escaped and so takes either decimal separator:
        // "12.3ms" and "12,3ms" both match.
        Assert.Matches(
            @"\[API\].* echo \(\d+.\dms\)\n\nURL: http.*\nResult: ""hello""\n", Assert.Single(Host.LogEntries).Message);
    }

    [Fact]
    public void A_manager_without_a_host_writes_the_whole_address_and_still_yields_the_answer()
    {
        api.SetHostUrl("");

        Assert.Equal("hello", Host.Await(api.Send(Server.ContentUrl + "echo", "hello")));
        Assert.Matches(@"\[API\].* http.*echo \(\d+.\dms\)\n", Assert.Single(Host.LogEntries).Message);
    }

    /// <summary>
    /// Enum.GetValues goes by numeric value, so the list also fixes the order of the verbs, and the
    /// first of them has no label.
    /// </summary>
    [Fact]
    public void Each_verb_is_labelled_as_it_is_sent() => Assert.Equal(
        [null, "POST", "PUT", "PATCH", "GET", "DELETE"],
        Enum.GetValues<Method>().Select(method => method.ToLabelName()));

    /// <summary>
    /// With Retry, a count of 3 and nine failures, the first attempt and three retries fail, which
    /// makes four errors before the limit. With None each retry is followed by a new start, and two
    /// retries go through although the count is 1.
    /// </summary>
    [Theory]
    [InlineData(Handle.Retry, 3, 9, "start error retry error retry error retry error limit")]
    [InlineData(Handle.Retry, 0, 9, "start error limit")]
    [InlineData(Handle.Retry, 3, 1, "start error retry complete")]
    [InlineData(Handle.Cancel, 3, 9, "start error")]
    [InlineData(Handle.None, 1, 2, "start error retry start error retry start complete")]
    public void The_decision_after_a_failure_sets_the_course(Handle decision, int retries, int failures, string course)
    {
        api.Decision = Task.FromResult(decision);
        api.SetRetryCount(retries);
        FailNext(failures);
        var start = Time.Realtime;

        var result = Host.Await(api.Send("echo", "hello"));

        Assert.Equal(course, string.Join(' ', api.Events));
        Assert.Equal(course.EndsWith("complete") ? "hello" : null, result);
        // Each retry costs two seconds of host time: three retries must take 6 seconds, give or
        // take 0.5, and a course without a retry next to nothing.
        Assert.Equal(2 * api.Events.Count(name => name == "retry"), Time.Realtime - start, 0.5);
    }

    [Fact]
    public void Serial_calls_take_turns_behind_a_parallel_one_and_a_cancelled_one_leaves_the_queue()
    {
        // The queued call is cancelled, and sees it, while the parallel one is still running.
        var held = HoldEcho("echo/parallel");
        Host.Patience = TimeSpan.Zero;
        var parallel = api.Send("echo/parallel", "", parallel: true);
        var dropped = api.Send("echo/dropped", "");
        Host.Step(2);
        // Latest is the dropped call only until the next Send, so the cancellation must come
        // before the two serial calls are made.
        api.Latest!.Cancel(throwException: false);
        Host.Step(2);
        Task[] serial = [api.Send("echo/first", ""), api.Send("echo/second", "")];
        held.Dispose();
        Host.Patience = TimeSpan.FromSeconds(30);

        Host.Await(Task.WhenAll([parallel, dropped, .. serial]));

        Assert.Equal("start complete start complete start complete", string.Join(' ', api.Events));
        // Cutting at slashes and the question mark leaves the last path segment next to last:
        // "/echo/first?x" gives "first".
        Assert.Equal(["parallel", "first", "second"], Server.Requests().Select(line => line.Split('/', '?')[^2]));
    }

    [Fact]
    public void Cancelling_all_ends_the_calls_wherever_they_wait_and_the_next_one_runs()
    {
        var decision = new TaskCompletionSource<Handle>();
        Server.Answer("broken", 500);
        // Decision is still unset when this call fails, so the base class handles the error. The
        // two steps let that happen before the open decision is put in place for the next call.
        var pausing = api.Send("broken", "", parallel: true);
        Host.Step(2);
        api.Decision = decision.Task;
        var deciding = api.Send("broken", "", parallel: true);
        Host.Step(2);
        Task<string?>[] calls = [pausing, deciding, api.Send("echo", "", parallel: true), api.Send("echo", "")];
        var again = Again(pausing);
        // Drops the words of the calls made so far. The "start" expected before "cancel" can then
        // only be that of the repeated call, begun inside CancelAll and not ended by it.
        api.Events.Clear();

        api.CancelAll();
        // A late Retry must not revive the cancelled call: the count of "broken" requests stays at
        // one for each of the two calls.
        decision.SetResult(Handle.Retry);

        Assert.All(Host.Await(Task.WhenAll(calls)), Assert.Null);
        Assert.Equal("again", Host.Await(again));
        Assert.Equal(["start", "cancel", "complete"], api.Events);
        Assert.Equal(2, Server.Requests("broken").Count);
        Assert.Equal("next", Host.Await(api.Send("echo", "next")));

        // A caller that asks again as soon as its call has ended does so while the calls are still being cancelled.
        async Task<string?> Again(Task<string?> call)
        {
            await call;
            return await api.Send("echo", "again");
        }
    }

    [Fact]
    public void A_network_that_stays_away_fails_the_call()
    {
        Host.IsNetworkReachable = false;

        Assert.Throws<NetworkReachabilityException>(() => Host.Await(api.Send("echo", "")));
        Assert.True(api.Latest!.IsDisposed);
    }

    public sealed class Api : EngineWebRequestManager<Api, Client>
    {
        private Api() => LogEnable = true;

        public List<string> Events { get; } = [];

        public Client? Latest { get; private set; }

        public Task<Handle>? Decision { get; set; }

        /// <summary>
        /// Latest is set while the arguments are evaluated, before Patch begins, so a test can look
        /// at the request even when the call fails.
        /// </summary>
        public Task<string?> Send(string path, string content, bool parallel = false) =>
            Patch<string, string>(
                Latest = SetupWebRequest(path, new Dictionary<string, object?> { ["id"] = 1 }),
                content,
                parallel,
                progress: null);

        protected override Task<Handle> WaitErrorHandling(Client client) => Decision ?? base.WaitErrorHandling(client);

        protected override void OnStart(Client client) => Events.Add("start");

        protected override void OnComplete<TResult>(Client client, TResult result, double totalMilliseconds)
        {
            base.OnComplete(client, result, totalMilliseconds);
            Events.Add("complete");
        }

        protected override void OnRetry(Client client) => Events.Add("retry");

        protected override void OnRetryLimit(Client client) => Events.Add("limit");

        protected override void OnError(Client client) => Events.Add("error");

        /// <summary>
        /// Comes without a client: CancelAll adds one word for all the calls it ends, while
        /// cancelling a single request adds none.
        /// </summary>
        protected override void OnCancel() => Events.Add("cancel");
    }
}
