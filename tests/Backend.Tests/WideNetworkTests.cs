/*
 * Checks that wrong transfer codes are counted for an IPv6 caller's /64, /56 and /48 together, so
 * that moving between /64s gains only a few more guesses. One stranger guesses from 20 networks in
 * turn, and the test lists the guesses that were judged rather than refused.
 */
using static PlayFab.PlayFabErrorCode;

namespace Backend.Tests;

/// <summary>An IPv6 caller holds many /64 networks; its wider networks are counted too.</summary>
public sealed class WideNetworkTests : ServerTest
{
    private const string Code = "lantern moth";

    protected override RequestLimits RequestLimits => new()
    {
        FreeWrongCodes = 2,
        FreeWrongCodesPer56 = 4,
        FreeWrongCodesPer48 = 6,
    };

    [Fact]
    public async Task A_wide_ipv6_network_gets_a_few_more_guesses_than_one_of_its_64s_and_no_more()
    {
        var (victim, stranger) = (await NewPlayer(), NewDevice());
        await victim.Write(TransferCodeRecord.Key, Code);

        // Three guesses from each of 20 /64s of one /48, eight /64s to each of its first /56s.
        var judged = new List<string>();
        for (var network = 0; network < 20; network++)
        {
            for (var guess = 0; guess < 3; guess++)
            {
                // Network 9 gives 2001:db8:5:101::, the second /64 of the second /56.
                var address = $"2001:db8:5:{network / 8:x}{network % 8:x2}::{guess + 1}";
                var login = await LogInFrom(address, stranger, victim.UserCode, $"wrong guess {guess}");
                if (login.Error?.Error == WrongCredentials)
                {
                    judged.Add($"{network}/{guess}");
                }
                else
                {
                    Assert.Equal(TooManyAttempts, login.Error?.Error);
                }
            }
        }

        // Two guesses use up each /64, networks 0 and 1 use up their /56 at four, and network 8
        // brings the /48 to six.
        Assert.Equal(["0/0", "0/1", "1/0", "1/1", "8/0", "8/1"], judged);
        await LogInFrom("2001:db8:6::1", NewDevice(), victim.UserCode, Code).Succeeds();
    }
}
