using Backend.Features;

namespace Backend.Tests;

/// <summary>The line of hashes, with hashes that end when the test lets them.</summary>
public sealed class CodeTurnTests
{
    private const string Strangers = "strangers";

    private readonly CodeHashing hashing = new(new RequestLimits { ConcurrentCodeHashes = 1, WaitingCodeHashes = 2 });
    private readonly List<string> ran = [];

    /// <summary>
    /// The line holds two; each newcomer of the same weight takes the place of the oldest. The first caller, asked
    /// to come back, does so after the wait that it was told, and goes ahead of the newcomer that came after it; one
    /// that asks again sooner is asking anew, and waits behind the newcomer as any other.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "first hash", "a", "d" })]
    [InlineData(false, new[] { "first hash", "d", "a" })]
    public async Task A_caller_that_comes_back_as_asked_keeps_its_place(bool waitsAsTold, string[] order)
    {
        using var gate = new ManualResetEventSlim();
        var first = Turn("first hash", gate);
        var asked = Turn("a");
        var others = new[] { Turn("b"), Turn("c") };
        var refusal = await Assert.ThrowsAsync<Refusal>(() => asked);
        if (waitsAsTold)
        {
            await Task.Delay(TimeSpan.FromSeconds(refusal.Body.RetryAfterSeconds!.Value));
        }

        var back = Turn("a");
        var newer = Turn("d");
        gate.Set();
        await Task.WhenAll(first, back, newer);
        await Task.WhenAll(others.Select(other => other.ContinueWith(_ => { })));

        Assert.Equal(order, ran);
    }

    private Task Turn(string caller, ManualResetEventSlim? until = null) =>
        hashing.Run(caller, Strangers, () => new(0, 0), () =>
        {
            until?.Wait();
            lock (ran)
            {
                ran.Add(caller);
            }

            return 0;
        });
}
