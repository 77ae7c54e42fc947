using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>
/// The codes that one network may set, here four and then one every thirty seconds, longer than the client waits by
/// itself and than a loaded machine takes to spend the four: shared among the accounts that set them, and spent only
/// by codes that are set.
/// </summary>
public sealed class NetworkSetTests : ServerTest
{
    protected override RequestLimits RequestLimits => new()
    {
        TransferCodesPerNetwork = new(Burst: 4, PerMinute: 2),
    };

    [Fact]
    public async Task A_code_refused_as_weak_spends_none_of_the_networks_sets()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 7).Select(_ => NewPlayer()));
        foreach (var player in players[..2])
        {
            await Set(player, "password").FailsWith(BadRequest);
        }

        foreach (var (player, n) in players[2..6].Select((player, n) => (player, n)))
        {
            await player.Write(TransferCodeRecord.Key, $"lantern moth {n} over the harbour");
        }

        await Set(players[6], "owl and ember at the gate").FailsWith(TooManyAttempts);
    }

    /// <summary>
    /// A neighbour who has set the network's codes on its own account waits behind a household's account that has set
    /// none of late, though it asked first and comes back as soon as a set is free.
    /// </summary>
    [Fact]
    public async Task The_networks_next_set_goes_to_the_account_that_has_set_the_fewest_of_late()
    {
        var neighbour = await NewPlayer();
        var household = await NewPlayer();
        foreach (var n in Enumerable.Range(0, 4))
        {
            await neighbour.Write(TransferCodeRecord.Key, $"neighbour's lantern {n} by the door");
        }

        await Set(neighbour, "neighbour's fifth lantern").FailsWith(TooManyAttempts);
        var told = await Set(household, "household's own lantern").FailsWith(TooManyAttempts);
        await Task.Delay(TimeSpan.FromSeconds(told.RetryAfterSeconds!.Value));

        await Set(neighbour, "neighbour's fifth lantern").FailsWith(TooManyAttempts);
        await Set(household, "household's own lantern").Succeeds();
    }

    /// <summary>
    /// A household's account that has set its code three times of late waits behind none of a neighbour's younger
    /// accounts, though each of those has set fewer and asked first.
    /// </summary>
    [Fact]
    public async Task A_households_own_account_goes_before_a_neighbours_younger_accounts()
    {
        var household = await NewPlayer();
        var neighbours = await Task.WhenAll(Enumerable.Range(0, 3).Select(_ => NewPlayer()));
        foreach (var n in Enumerable.Range(0, 3))
        {
            await household.Write(TransferCodeRecord.Key, $"household's own lantern {n} by the stair");
        }

        await neighbours[0].Write(TransferCodeRecord.Key, "neighbour's amber moth by the door");
        foreach (var neighbour in neighbours[1..])
        {
            await Set(neighbour, "neighbour's amber moth again").FailsWith(TooManyAttempts);
        }

        var told = await Set(household, "household's own lantern anew").FailsWith(TooManyAttempts);
        await Task.Delay(TimeSpan.FromSeconds(told.RetryAfterSeconds!.Value));

        foreach (var neighbour in neighbours[1..])
        {
            await Set(neighbour, "neighbour's amber moth again").FailsWith(TooManyAttempts);
        }

        await Set(household, "household's own lantern anew").Succeeds();
    }

    private static Task<BackendResult<Empty>> Set(Device player, string code) =>
        player.Call(
            Operations.UpdateUserData,
            new(new Dictionary<string, string?> { [TransferCodeRecord.Key] = code }, UserDataPermission.Private));
}
