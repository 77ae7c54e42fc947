/*
 * Checks the three ways a wait for the network can end: the network returns, the time runs out, or
 * the caller cancels.
 */
using Modules.Net;

namespace Game.Tests.Net;

public sealed class NetworkConnectionTests
{
    [Fact]
    public void The_wait_ends_with_the_network_the_time_out_or_the_caller()
    {
        using var host = new TestHost();
        using var cancellation = new CancellationTokenSource();
        var events = 0;
        NetworkConnection.OnNotReachableAsObservable().Subscribe(_ => events++);
        Assert.True(NetworkConnection.WaitNetworkReachable(CancellationToken.None).IsCompletedSuccessfully);

        host.IsNetworkReachable = false;
        var timedOut = NetworkConnection.WaitNetworkReachable(CancellationToken.None);
        var cancelled = NetworkConnection.WaitNetworkReachable(cancellation.Token);
        // The first wait is one second short of its end here, while the one started next has its
        // full time ahead.
        host.StepSeconds(29);
        var lucky = NetworkConnection.WaitNetworkReachable(CancellationToken.None);
        cancellation.Cancel();
        var cancel = Assert.ThrowsAny<OperationCanceledException>(() => host.Await(cancelled));
        Assert.Equal((cancellation.Token, false, 0), (cancel.CancellationToken, timedOut.IsCompleted, events));

        Assert.Throws<NetworkReachabilityException>(() => host.Await(timedOut));
        host.IsNetworkReachable = true;
        host.Await(lucky);
        // This passes the point where the last wait would have timed out. The count stays at 1, so
        // a wait that succeeded raises no late event.
        host.StepSeconds(30);
        Assert.Equal(1, events);
    }
}
