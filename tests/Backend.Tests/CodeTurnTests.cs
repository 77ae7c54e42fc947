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
    /// to come back, does so at once, and goes ahead of the newcomer that came after it.
    /// </summary>
    [Fact]
    public async Task A_caller_that_comes_back_when_asked_keeps_its_place()
    {
        using var gate = new ManualResetEventSlim();
        var first = Turn("first hash", gate);
        var asked = Turn("a");
        var others = new[] { Turn("b"), Turn("c") };
        await Assert.ThrowsAsync<Refusal>(() => asked);

        var back = Turn("a");
        var newer = Turn("d");
        gate.Set();
        await Task.WhenAll(first, back, newer);
        await Task.WhenAll(others.Select(other => other.ContinueWith(_ => { })));

        Assert.Equal(["first hash", "a", "d"], ran);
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
