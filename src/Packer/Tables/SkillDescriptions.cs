using System.Globalization;
using Orbelin.Client.Master;
using Packer.Tables.Reading;
using Packer.Texts;

namespace Packer.Tables;

/// <summary>
/// The game shows a skill's description as it stands, so each level needs a text of its own. The tables name a pattern
/// in which {1} to {8} stand for the row's arguments, and the figures are put in here, where they cannot go stale.
/// </summary>
internal sealed class SkillDescriptions(TextLibrary library)
{
    public const int ArgumentCount = 8;

    private const string Category = "SkillLevel";

    private readonly List<TextEntry> entries = [];

    /// <summary>The library with the texts of all the rows that were described.</summary>
    public TextLibrary Texts => new(
        library.BuiltIn, [.. library.All.Except(library.BuiltIn), new TextCategory(Category, Category, entries)]);

    /// <summary>The records to ship: those of a skill's levels are copies that name their own text.</summary>
    public IEnumerable<object> Describe(TableFile file) => [.. file.Rows.Select(row => Describe(file.Table, row))];

    private object Describe(MasterTable table, TableRow row)
    {
        var (key, pattern) = row.Record switch
        {
            ActiveSkillMaster.Record skill => ($"Active_{skill.ActiveSkillId}_{skill.Level}", skill.Description),
            PassiveSkillMaster.Record skill => ($"Passive_{skill.PassiveSkillId}_{skill.Level}", skill.Description),
            _ => (null, null),
        };
        if (key == null)
        {
            return row.Record;
        }

        // The description is the last column, and the arguments come just before it.
        object?[] figures = [null, .. row.Values.SkipLast(1).TakeLast(ArgumentCount)];
        entries.Add(new TextEntry(key, library.Find(pattern!)!.Translations.ToDictionary(
            text => text.Key, text => string.Format(CultureInfo.InvariantCulture, text.Value, figures))));
        return table.Create([.. row.Values.SkipLast(1), $"{Category}-{key}"]);
    }
}
