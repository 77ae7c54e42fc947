/*
 * Attributes changes of two balances to named activities by reading the gold and crystal balances
 * before and after a deed and sorting each difference by its sign. Both Book overloads end in
 * Note, which keeps running sums per purse and source.
 */
using Orbelin.Client.Model;

namespace Game.Testing;

/// <summary>Where the gold and crystals came from and went, by what the player was doing.</summary>
public sealed class Ledger
{
    private readonly Dictionary<(string Purse, string Source), long> incomes = [];
    private readonly Dictionary<(string Purse, string Source), long> spendings = [];

    public const string Gold = "gold";
    public const string Crystal = "crystal";

    public IReadOnlyDictionary<(string Purse, string Source), long> Incomes => incomes;

    public IReadOnlyDictionary<(string Purse, string Source), long> Spendings => spendings;

    /// <summary>Does the deed and books what it changed in both purses under its name.</summary>
    public T Book<T>(string source, Func<T> deed)
    {
        // Only the net change counts: a deed that gains 300 gold and spends 100 is booked as an
        // income of 200. If the deed throws, nothing is booked.
        var resources = UserResourceModel.Instance;
        var (gold, crystal) = (resources.Gold, resources.Crystal);
        var result = deed();
        // Casting before subtracting lets a fallen balance come out negative.
        Note(Gold, source, (long)resources.Gold - (long)gold);
        Note(Crystal, source, (long)resources.Crystal - (long)crystal);
        return result;
    }

    public void Book(string source, Action deed) => Book(source, () =>
    {
        deed();
        return 0;
    });

    public void Add(Ledger other)
    {
        foreach (var (key, value) in other.incomes)
        {
            incomes[key] = incomes.GetValueOrDefault(key) + value;
        }

        foreach (var (key, value) in other.spendings)
        {
            spendings[key] = spendings.GetValueOrDefault(key) + value;
        }
    }

    private void Note(string purse, string source, long change)
    {
        // Spendings are kept as positive sums, so a fall from 500 to 380 adds 120 there.
        var book = change > 0 ? incomes : spendings;
        if (change != 0)
        {
            book[(purse, source)] = book.GetValueOrDefault((purse, source)) + Math.Abs(change);
        }
    }
}
