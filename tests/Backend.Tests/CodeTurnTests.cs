using Backend.Features;

namespace Backend.Tests;

/// <summary>The line of hashes, with one hash at a time that ends when the test lets it.</summary>
public sealed class CodeTurnTests
{
    private readonly CodeHashing hashing = new(new RequestLimits { ConcurrentCodeHashes = 1, WaitingCodeHashes = 3 });
    private readonly List<string> ran = [];

    /// <summary>
    /// A code from the network that set it goes first, whenever it came; other codes and codes being set take turns,
    /// the newest of each first.
    /// </summary>
    [Fact]
    public async Task A_code_from_the_network_that_set_it_goes_first_and_the_other_lanes_take_turns()
    {
        using var gate = new ManualResetEventSlim();
        var first = Turn(CodeLane.Setting, "running", gate);
        var turns = new[]
        {
            Turn(CodeLane.Setting, "set"), Turn(CodeLane.OtherNetwork, "other"),
            Turn(CodeLane.OtherNetwork, "another"), Turn(CodeLane.OwnNetwork, "own"),
        };
        gate.Set();
        await Task.WhenAll([first, .. turns]);

        Assert.Equal(["running", "own", "another", "set", "other"], ran);
    }

    /// <summary>
    /// A network that has had a code judged in the lane goes behind one that has not, though it came later; a
    /// judgement that does not count (a right code from another network) leaves the newest first.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "running", "fresh", "judged" })]
    [InlineData(false, new[] { "running", "judged", "fresh" })]
    public async Task A_network_that_has_had_codes_judged_goes_behind_a_fresh_one(bool counts, string[] order)
    {
        await hashing.Run(CodeLane.OtherNetwork, "judged", "judged", 0, () => 0, _ => counts);
        using var gate = new ManualResetEventSlim();
        var first = Turn(CodeLane.OtherNetwork, "running", gate);
        var turns = new[] { Turn(CodeLane.OtherNetwork, "fresh"), Turn(CodeLane.OtherNetwork, "judged") };
        gate.Set();
        await Task.WhenAll([first, .. turns]);

        Assert.Equal(order, ran);
    }

    /// <summary>
    /// The line holds two, and the newest goes first: a newcomer takes the place of the oldest, which is asked to come
    /// back. Coming back no sooner than it was told, that caller goes ahead of newcomers; asking again sooner, it asks
    /// anew, as one of them.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "running", "newest", "back", "later" })]
    [InlineData(false, new[] { "running", "newest", "later", "back" })]
    public async Task A_caller_asked_to_come_back_keeps_its_place_if_it_waits_as_told(bool waitsAsTold, string[] order)
    {
        using var first = new ManualResetEventSlim();
        using var second = new ManualResetEventSlim();
        var (hashing, running) = Busy(2, first);
        var asked = Turn(CodeLane.Setting, "back", hashing: hashing);
        var other = Turn(CodeLane.Setting, "other", hashing: hashing);
        var newest = Turn(CodeLane.Setting, "newest", second, hashing);
        var refusal = await Assert.ThrowsAsync<Refusal>(() => asked);
        first.Set();
        await running;
        if (waitsAsTold)
        {
            await Task.Delay(Told(refusal));
        }

        var back = Turn(CodeLane.Setting, "back", hashing: hashing);
        var later = Turn(CodeLane.Setting, "later", hashing: hashing);
        second.Set();
        await Task.WhenAll(newest, back, later);

        Assert.Equal(order, ran);
        await Assert.ThrowsAsync<Refusal>(() => other);
    }

    /// <summary>
    /// The line holds one. A set refused for a busy server spends none of its network's sets, so a network that asks
    /// again before it was told counts that refusal as a set judged: coming back as told afterwards, it goes behind a
    /// fresh network, where one that had waited would go first.
    /// </summary>
    [Fact]
    public async Task A_network_that_asks_to_set_again_before_it_was_told_goes_behind_a_fresh_one()
    {
        using var first = new ManualResetEventSlim();
        using var second = new ManualResetEventSlim();
        var (hashing, running) = Busy(1, first);
        var patient = Turn(CodeLane.Setting, "patient", hashing: hashing);
        var eager = Turn(CodeLane.Setting, "eager", hashing: hashing);
        await Task.Delay(Told(await Assert.ThrowsAsync<Refusal>(() => patient)));
        patient = Turn(CodeLane.Setting, "patient", second, hashing);
        await Assert.ThrowsAsync<Refusal>(() => eager);
        var early = await Assert.ThrowsAsync<Refusal>(() => Turn(CodeLane.Setting, "eager", hashing: hashing));
        first.Set();
        await running;
        await Task.Delay(Told(early));

        eager = Turn(CodeLane.Setting, "eager", hashing: hashing);
        var fresh = Turn(CodeLane.Setting, "fresh", hashing: hashing);
        await Assert.ThrowsAsync<Refusal>(() => eager);
        second.Set();
        await Task.WhenAll(patient, fresh);
        Assert.Equal(["running", "patient", "fresh"], ran);
    }

    /// <summary>Callers that find the line full keep no more places than the line holds, however many come.</summary>
    [Fact]
    public async Task Places_are_kept_for_no_more_callers_than_the_line_holds()
    {
        using var gate = new ManualResetEventSlim();
        var first = Turn(CodeLane.Setting, "running", gate);
        var crowd = Enumerable.Range(0, 100).Select(n => Turn(CodeLane.OtherNetwork, $"stranger {n}")).ToList();
        await Task.WhenAll(crowd.Take(97)).ContinueWith(_ => { });

        Assert.Equal(97, crowd.Count(turn => turn.Exception?.InnerException is Refusal));
        Assert.Equal(3, hashing.KeptPlaces);
        gate.Set();
        await Task.WhenAll([first, .. crowd.Skip(97)]);
    }

    /// <summary>
    /// Codes that share an address go by account: one of an account that has had less judged of late goes before
    /// those of another that the address holds, and takes the place of the last when they are as many as it may hold,
    /// so that a member of a household who sends many codes does not keep another's own code out.
    /// </summary>
    [Fact]
    public async Task Codes_from_one_address_go_by_account_and_a_fresh_one_takes_the_place_of_the_last_held()
    {
        await Turn(CodeLane.OwnNetwork, "household", account: 1, label: "judged before");
        using var gate = new ManualResetEventSlim();
        var first = Turn(CodeLane.OwnNetwork, "household", gate, account: 1, label: "running");
        var neighbours = Enumerable.Range(0, CodeHashing.HeldPerCaller)
            .Select(n => Turn(CodeLane.OwnNetwork, "household", account: 1, label: $"neighbour {n}")).ToList();
        var own = Turn(CodeLane.OwnNetwork, "household", account: 2, label: "own");

        var refusal = await Assert.ThrowsAsync<Refusal>(() => neighbours[^1].WaitAsync(TimeSpan.FromMinutes(1)));
        Assert.Equal("Too many codes at once: try again.", refusal.Body.ErrorMessage);
        gate.Set();
        await Task.WhenAll([first, own, .. neighbours.SkipLast(1)]);
        Assert.Equal(
            ["judged before", "running", "own", .. Enumerable.Range(0, CodeHashing.HeldPerCaller - 1)
                .Select(n => $"neighbour {n}")],
            ran);
    }

    /// <summary>A line of its own that holds so many, with "running" hashing in it until the gate is set.</summary>
    private (CodeHashing Hashing, Task Running) Busy(int waiting, ManualResetEventSlim gate)
    {
        var line = new CodeHashing(new RequestLimits { ConcurrentCodeHashes = 1, WaitingCodeHashes = waiting });
        return (line, Turn(CodeLane.Setting, "running", gate, line));
    }

    /// <summary>The wait that a refusal told of, and a moment more.</summary>
    private static TimeSpan Told(Refusal refusal) =>
        TimeSpan.FromSeconds(refusal.Body.RetryAfterSeconds!.Value + 0.05);

    private Task Turn(
        CodeLane lane,
        string caller,
        ManualResetEventSlim? until = null,
        CodeHashing? hashing = null,
        long account = 0,
        string? label = null) =>
        (hashing ?? this.hashing).Run(lane, caller, caller, account, () =>
        {
            until?.Wait();
            lock (ran)
            {
                ran.Add(label ?? caller);
            }

            return 0;
        }, _ => true);
}
