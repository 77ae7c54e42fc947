using Backend.Features;

namespace Backend.Tests;

/// <summary>
/// The record of which address set each account's code, which lets an owner there go ahead of strangers, when
/// strangers set codes on more accounts of their own than it holds.
/// </summary>
public sealed class CodeSetterTests
{
    private const string Owner = "203.0.113.7";

    private static readonly RequestLimits Limits = new() { CountedCallers = 100 };

    /// <summary>The strangers' addresses: one, a few, or many /64s of one IPv6 /48.</summary>
    public static TheoryData<string[]> Strangers => new()
    {
        { ["198.51.100.1"] },
        { [.. Enumerable.Range(1, 9).Select(n => $"198.51.100.{n}")] },
        { [.. Enumerable.Range(1, 300).Select(n => $"2001:db8:7:{n:x}::/64")] },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public void Codes_set_on_ever_more_accounts_make_the_server_forget_the_strangers_own_and_not_the_owner(
        string[] strangers)
    {
        var guessed = new GuessedAccounts(Limits, TimeProvider.System);
        guessed.CodeSet(1, Owner);

        for (var account = 2; account < 1000; account++)
        {
            guessed.CodeSet(account, strangers[account % strangers.Length]);
        }

        Assert.Equal(Owner, guessed.PartyOf(1, Owner));
        Assert.Equal(GuessedAccounts.Strangers, guessed.PartyOf(1, "198.51.100.1"));
        Assert.Equal(strangers[999 % strangers.Length], guessed.PartyOf(999, strangers[999 % strangers.Length]));
    }

    [Fact]
    public void A_code_set_again_from_another_address_makes_the_first_a_stranger()
    {
        var guessed = new GuessedAccounts(Limits, TimeProvider.System);
        guessed.CodeSet(1, Owner);
        guessed.CodeSet(1, "198.51.100.1");

        Assert.Equal(GuessedAccounts.Strangers, guessed.PartyOf(1, Owner));
        Assert.Equal("198.51.100.1", guessed.PartyOf(1, "198.51.100.1"));
    }
}
