/*
 * Matches the words of a command line to one of the operator's orders, and returns a function that
 * carries it out and gives the text to print. The command line is read, options included, before
 * that function is returned. Bad syntax therefore fails with a FormatException before an operator
 * is needed, and the caller can check for leftover options in between. Do wraps the orders whose
 * report is known beforehand; the others build their text from the result when run.
 */
namespace Backend;

/// <summary>Turns a command line into an order for the operator, which answers with the text to print.</summary>
internal static class Orders
{
    /// <summary>
    /// The number of words must fit as well as the first word: ban with two codes falls to the last
    /// case, and gift needs at least one content after its title.
    /// </summary>
    public static Func<Operator, string> Parse(CommandLine line) => line.Words switch
    {
        ["set-title", var key, var value] => Do(op => op.SetTitleData(key, value), $"{key} is now {value}."),
        ["unset-title", var key] => Do(op => op.SetTitleData(key, null), $"{key} is back to its default."),
        ["gift", var to, var title, _, ..] => SendGift(to, ParseGift(title, line)),
        ["ban", var code] => Ban(code, line.TakeTime("--until")),
        ["unban", var code] => Do(op => op.Unban(code), $"{code} may play again."),
        ["delete", var code] => Do(op => op.DeleteAccount(code), $"Deleted {code}."),
        ["board", var name] => ShowBoard(name, line),
        ["reset-board", var name] => ResetBoard(name, line.TakeTime("--at")),
        _ => throw new FormatException($"Cannot make sense of '{string.Join(' ', line.Words)}'."),
    };

    private static Func<Operator, string> SendGift(string to, Gift gift) =>
        to == "all"
            ? op => $"Sent the gift to {op.SendGiftToAll(gift)} accounts."
            : Do(op => op.SendGift(to, gift), $"Sent the gift to {to}.");

    private static Func<Operator, string> Ban(string code, DateTime? until) =>
        Do(op => op.Ban(code, until), until is null ? $"Banned {code} for good." : $"Banned {code} until {until:u}.");

    private static Func<Operator, string> ResetBoard(string name, DateTime? at) =>
        at is { } time
            ? Do(op => op.ScheduleReset(name, time), $"{name} will reset at {time:u}.")
            : op => $"{name} starts again as version {op.ResetLeaderboard(name)}.";

    private static Func<Operator, string> ShowBoard(string name, CommandLine line)
    {
        // Both options are taken here and not inside the returned function, which runs after the
        // check for untaken options and would leave them to fail it.
        var count = line.TakeNumber("--top", 1, int.MaxValue) ?? Limits.BoardRows;
        var version = line.TakeNumber("--version", 0, int.MaxValue);
        return op => string.Join(
            Environment.NewLine,
            op.ReadLeaderboard(name, count, version)
                .Select(row => $"{row.Rank}\t{row.Score}\t{row.UserCode}\t{row.DisplayName}"
                    + (row.Banned ? "\tbanned" : ""))
                .DefaultIfEmpty("No scores."));
    }

    private static Gift ParseGift(string title, CommandLine line) =>
        new(title, [.. line.Words.Skip(3).Select(ParseContent)])
        {
            Lifetime = line.TakeNumber("--days", 1, 3650) is { } days ? TimeSpan.FromDays(days) : null,
        };

    /// <summary>
    /// Crystal:100001:300 gives the type Crystal, the id 100001 and the amount 300. Enum.TryParse
    /// accepts numbers too, so 6:1:1 parses here and is refused by the operator when the order
    /// runs, as is an amount of zero or less.
    /// </summary>
    private static GiftContent ParseContent(string text) =>
        text.Split(':') is [var typeName, var idText, var amountText]
        && Enum.TryParse<GiftContentType>(typeName, ignoreCase: true, out var type)
        && uint.TryParse(idText, out var id)
        && int.TryParse(amountText, out var amount)
            ? new GiftContent(type, id, amount)
            : throw new FormatException(
                $"'{text}' is not TYPE:ID:AMOUNT. Types: {string.Join(", ", Enum.GetNames<GiftContentType>())}.");

    /// <summary>
    /// The report is fixed before the order runs, but is returned only if the order does not throw.
    /// </summary>
    private static Func<Operator, string> Do(Action<Operator> order, string report) =>
        op =>
        {
            order(op);
            return report;
        };
}
