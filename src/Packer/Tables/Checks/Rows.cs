using System.Collections;
using System.Numerics;
using System.Runtime.CompilerServices;
using Packer.Csv;
using Packer.Tables.Reading;

namespace Packer.Tables.Checks;

/// <summary>
/// Some rows of a table, and the demands that a check can make of them. A column is named by a lambda such as
/// <c>row => row.Weight</c>, whose last word a problem quotes.
/// </summary>
internal sealed class Rows<T>(string file, IReadOnlyList<TableRow> rows, List<ContentProblem> problems)
    : IEnumerable<T>
{
    private const string Column = "column";

    /// <summary>The lines that the records came from, for a demand that chooses its column as it goes.</summary>
    public IEnumerable<(T Record, CsvRow Source)> Lines => rows.Select(row => ((T)row.Record, row.Source));

    public Rows<T> Where(Func<T, bool> isKept) => new(file, [.. rows.Where(row => isKept((T)row.Record))], problems);

    /// <param name="findFault">Says what is wrong with a row, or gives null.</param>
    public Rows<T> Inspect(string column, Func<T, string?> findFault)
    {
        foreach (var (record, source) in Lines)
        {
            if (findFault(record) is { } fault)
            {
                problems.Add(source.Problem(column[(column.LastIndexOf('.') + 1)..], fault));
            }
        }

        return this;
    }

    public Rows<T> Require<TValue>(
        Func<T, TValue> column, Func<T, bool> holds, string message,
        [CallerArgumentExpression(Column)] string name = "") =>
        Inspect(name, row => holds(row) ? null : message);

    public Rows<T> Filled<TValue>(Func<T, TValue> column, [CallerArgumentExpression(Column)] string name = "") =>
        Inspect(name, row => column(row) is null ? "The cell needs a value." : null);

    /// <summary>An empty cell passes.</summary>
    public Rows<T> AtLeast(
        Func<T, double?> column, double least, [CallerArgumentExpression(Column)] string name = "") =>
        Inspect(name, row => column(row) < least ? $"Out of range: the least is {least}." : null);

    /// <summary>An empty cell passes.</summary>
    public Rows<T> Between(
        Func<T, double?> column, double least, double most, [CallerArgumentExpression(Column)] string name = "") =>
        Inspect(name, row => column(row) < least || column(row) > most ? $"Out of range: {least} to {most}." : null);

    /// <summary>Passes where either cell is empty.</summary>
    public Rows<T> NotBelow(
        Func<T, double?> column, Func<T, double?> lower, [CallerArgumentExpression(Column)] string name = "") =>
        Inspect(name, row => column(row) < lower(row) ? $"Out of range: below its lower bound, {lower(row)}." : null);

    /// <summary>The cell is empty or holds one of the ids.</summary>
    public Rows<T> RefersTo(Func<T, double?> column, Ids ids, [CallerArgumentExpression(Column)] string name = "") =>
        Inspect(name, row => column(row) is { } id && !ids.Contains(id) ? $"There is no {ids.Noun} {id}." : null);

    /// <summary>No two rows agree in <paramref name="key"/>.</summary>
    public Rows<T> Unique<TValue, TKey>(
        Func<T, TValue> column, Func<T, TKey> key, [CallerArgumentExpression(Column)] string name = "")
    {
        var seen = new HashSet<TKey>();
        return Inspect(name, row => seen.Add(key(row)) ? null : $"An earlier row has {key(row)} already.");
    }

    /// <summary>There is a row for each of the keys.</summary>
    public Rows<T> Covers<TKey>(Func<T, TKey> key, IEnumerable<TKey> wanted, string what)
    {
        problems.AddRange(wanted.Except(this.Select(key))
            .Select(missing => new ContentProblem(file, null, null, $"A row is missing for {what} {missing}.")));
        return this;
    }

    /// <summary>There is at least one of these rows.</summary>
    public Rows<T> Exist(string message)
    {
        if (rows.Count == 0)
        {
            problems.Add(new ContentProblem(file, null, null, message));
        }

        return this;
    }

    /// <summary>Within each group, the column counts up from <paramref name="first"/> without a gap.</summary>
    public Rows<T> CountUp<TNumber, TGroup>(
        Func<T, TNumber> column, TNumber first, Func<T, TGroup> group,
        [CallerArgumentExpression(Column)] string name = "")
        where TNumber : INumber<TNumber>
    {
        var present = this.Select(row => (group(row), column(row))).ToHashSet();
        return Inspect(name, row => column(row) == first || present.Contains((group(row), column(row) - TNumber.One))
            ? null
            : $"The rows must count up from {first} without a gap.");
    }

    public Ids Ids(Func<T, uint> id, string noun) => new(noun, this.Select(id).ToHashSet());

    public IEnumerator<T> GetEnumerator() => rows.Select(row => (T)row.Record).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
