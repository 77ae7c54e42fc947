using System.Globalization;

namespace Packer.Tables.Checks;

/// <summary>What a skill or a condition expects in one of its argument columns.</summary>
/// <param name="Names">The names that the cell may hold; null where it holds a number.</param>
internal sealed record Slot(
    bool IsOptional = false, int Least = 0, int Most = Slot.LargestExact, IReadOnlyList<string>? Names = null)
{
    // An argument is stored as a float, which cannot tell larger ids apart.
    private const int LargestExact = (1 << 24) - 1;

    public static readonly Slot Number = new();
    public static readonly Slot Percent = new(Most: 100);
    public static readonly Slot Count = new(Least: 1);
    public static readonly Slot Unused = new(IsOptional: true, Names: []);

    public Slot Optional => this with { IsOptional = true };

    public static Slot OneOf<T>(params IEnumerable<T> members)
        where T : Enum =>
        new(Names: [.. members.Select(member => member.ToString())]);

    /// <summary>Checks as many numbered columns as the table has. Those past the slots stay empty.</summary>
    public static void Check<T>(
        TableSet tables, Rows<T> rows, int columns, Func<T, IReadOnlyList<Slot>> slotsOf, string prefix = "Argument")
    {
        var problems =
            from line in rows.Lines
            let slots = slotsOf(line.Record)
            from index in Enumerable.Range(0, columns)
            let column = $"{prefix}{index + 1}"
            let fault = (slots.ElementAtOrDefault(index) ?? Unused).FindFault(line.Source[column])
            where fault != null
            select line.Source.Problem(column, fault);
        problems.ToList().ForEach(tables.Add);
    }

    private string? FindFault(string cell) => (cell, Names) switch
    {
        ("", _) => IsOptional ? null : "This type needs the argument.",
        (_, []) => "This type does not read the argument.",
        (_, not null) => Names.Contains(cell) ? null : $"Write one of these: {string.Join(", ", Names)}.",
        _ => float.TryParse(cell, CultureInfo.InvariantCulture, out var number) && number >= Least && number <= Most
            ? null
            : $"Out of range: a number from {Least} to {Most}.",
    };
}
