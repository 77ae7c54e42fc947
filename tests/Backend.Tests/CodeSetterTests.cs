using System.Net.Http.Json;
using Microsoft.Data.Sqlite;
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>
/// The network that set an account's code, kept with the code: a login from there is held back only by wrong codes
/// sent from there to that account, also after a restart, and also with a database from before the mark was kept.
/// </summary>
public sealed class CodeSetterTests : ServerTest
{
    private const string Code = "lantern moth over the harbour";

    protected override RequestLimits RequestLimits => new()
    {
        FreeWrongCodes = 2,
        FreeWrongCodesPer56 = 3,
        FreeWrongCodesPer48 = 4,
    };

    /// <summary>Where the household set its code, and where a neighbour on its line sends its wrong codes.</summary>
    public static TheoryData<string, string[]> Neighbours => new()
    {
        { "203.0.113.7", ["203.0.113.7"] },
        { "2001:db8:1:100::5", ["2001:db8:1:1fd::9", "2001:db8:1:1fe::9", "2001:db8:1:1ff::9"] },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public async Task A_neighbours_wrong_codes_elsewhere_do_not_hold_back_the_code_that_the_household_set(
        string household, string[] neighbour)
    {
        var player = await NewPlayer();
        await SetCodeFrom(household, player, Code);

        // The mark is in the database, and outlasts the server.
        await Server.DisposeAsync();
        Server = await Start(DataFolder);
        await UseUpWrongCodes(neighbour);

        await LogInFrom(household, NewDevice(), player.UserCode, Code).Succeeds();
    }

    /// <summary>From a network that did not set the code, the owner shares that network's allowance.</summary>
    [Fact]
    public async Task From_another_network_the_owner_waits_out_that_networks_wrong_codes()
    {
        var player = await NewPlayer();
        await SetCodeFrom("203.0.113.7", player, Code);
        await UseUpWrongCodes("198.51.100.20");

        await LogInFrom("198.51.100.20", NewDevice(), player.UserCode, Code).FailsWith(TooManyAttempts);
        await LogInFrom("198.51.100.21", NewDevice(), player.UserCode, Code).Succeeds();
    }

    [Fact]
    public async Task A_database_from_before_the_mark_keeps_its_codes_and_marks_those_set_after()
    {
        var kept = await NewPlayer();
        await SetCodeFrom("203.0.113.7", kept, Code);
        await Server.DisposeAsync();
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "backend.db")}"))
        {
            connection.Open();
            using var drop = connection.CreateCommand();
            drop.CommandText = "ALTER TABLE transfer_codes DROP COLUMN set_by";
            drop.ExecuteNonQuery();
        }

        Server = await Start(DataFolder);
        var later = await NewPlayer();
        await SetCodeFrom("203.0.113.8", later, Code);
        await UseUpWrongCodes("203.0.113.8");

        await LogInFrom("198.51.100.30", NewDevice(), kept.UserCode, Code).Succeeds();
        await LogInFrom("203.0.113.8", NewDevice(), later.UserCode, Code).Succeeds();
    }

    /// <summary>Wrong codes at user codes of no account, until the address must wait.</summary>
    /// <param name="addresses">Where they come from, in turn.</param>
    private async Task UseUpWrongCodes(params string[] addresses)
    {
        for (var guess = 0; ; guess++)
        {
            Assert.True(guess < 10, "The wrong codes were never refused.");
            var address = addresses[guess % addresses.Length];
            var login = await LogInFrom(address, NewDevice(), $"0000-0000-{guess:D4}", $"not the code {guess}");
            if (login.Error?.Error == TooManyAttempts)
            {
                return;
            }

            Assert.Equal(WrongCredentials, login.Error?.Error);
        }
    }

    /// <summary>Sets the player's code through the proxy on this machine, as if from the given address.</summary>
    private async Task SetCodeFrom(string address, Device player, string code)
    {
        var data = new UpdateUserDataRequest(
            new Dictionary<string, string?> { [TransferCodeRecord.Key] = code }, UserDataPermission.Private);
        var path = player.Client.Resolve(Operations.UpdateUserData.Path);
        using var request = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = JsonContent.Create(data, options: Wire.Json),
            Headers =
            {
                { "X-Forwarded-For", address },
                { "Authorization", $"{Wire.TicketScheme} {player.Login.ClientSessionTicket}" },
            },
        };
        using var response = await Http.SendAsync(request);
        Assert.True(response.IsSuccessStatusCode, $"The code was not set: {(int)response.StatusCode}");
    }
}
