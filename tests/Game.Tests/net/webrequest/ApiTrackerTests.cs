/*
 * Checks the call history that ApiTracker keeps: how a record changes from start to end, how many
 * are held and how ids run on. Start creates a client and registers it with the shared tracker;
 * the tests then report events for that client and read the records back.
 */
using Modules.Net.WebRequest;
using static Modules.Net.WebRequest.ApiInfo;

namespace Game.Tests.Net;

public sealed class ApiTrackerTests : HostedTests
{
    private static ApiTracker Tracker => ApiTracker.Instance;

    [Fact]
    public void A_record_follows_its_call_until_that_ends()
    {
        Tracker.SetServerUrl("https://api.example/");
        var (done, failed, exhausted, cancelled) = (Start(), Start(), Start(), Start());
        Assert.Throws<ArgumentException>(() => Tracker.Start(done));
        // Cancelling gives this client an Error, which its record must later show as the
        // exception.
        Assert.Throws<EngineWebRequestErrorException>(() => failed.Cancel(throwException: true));
        var changes = 0;
        Tracker.OnUpdateInfoAsObservable().Subscribe(_ => changes++);

        Tracker.OnRetry(done);
        Tracker.OnRetry(done);
        Tracker.OnComplete(done, "result", 12);
        Tracker.OnError(failed);
        Tracker.OnRetryLimit(exhausted);
        Tracker.OnForceCancelAll();
        Tracker.OnRetry(done);
        Tracker.OnComplete(cancelled, "late", 1);

        var history = Tracker.GetHistory();
        Assert.Equal(
            [RequestStatus.Success, RequestStatus.Failure, RequestStatus.Failure, RequestStatus.Cancel],
            history.Select(info => info.Status));
        Assert.True(history[0] is { Url: "scores", RetryCount: 2, Result: "result", ElapsedTime: 12 });
        Assert.NotNull(history[0].Finish);
        Assert.Same(failed.Error, history[1].Exception);
        // The six changes are two retries, a completion, an error, a retry limit and the forced
        // cancel of the one call still open. The last two events hit ended records and change
        // nothing.
        Assert.Equal((6, null), (changes, history[3].Finish));
    }

    [Fact]
    public void The_history_keeps_the_last_hundred_and_the_ids_outlast_it()
    {
        for (var i = 0; i < 101; i++)
        {
            Start();
        }

        // Ids 0 to 100 were given out, and the oldest record made room.
        Assert.Equal(Enumerable.Range(1, 100), Tracker.GetHistory().Select(info => info.Id));
        Tracker.Clear();
        Start();
        // Clear empties the history but does not reset the ids.
        Assert.True(Tracker.GetHistory() is [{ Id: 101, Url: "https://api.example/scores" }]);
    }

    [Fact]
    public void A_text_is_kept_once_it_is_not_empty()
    {
        var info = new ApiInfo(0, Start());
        Assert.Equal("", info.GetUriParams());

        info.WebRequest.UrlParams["a"] = 1;
        Assert.Equal("a = 1\n", info.GetUriParams());

        info.WebRequest.UrlParams["a"] = 2;
        // The empty text was not kept, but the first one with content is, even after the parameter
        // changes.
        Assert.Equal("a = 1\n", info.GetUriParams());
    }

    private static WebRequestTest.Client Start()
    {
        var client = new WebRequestTest.Client();
        client.Initialize("https://api.example/scores", DataFormat.Json);
        Tracker.Start(client);
        return client;
    }
}
