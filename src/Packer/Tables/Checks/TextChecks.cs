/*
 * Checks the texts that table cells name. Run sends each text column to Check, either directly or
 * through Plain for texts that allow no placeholders. Check reads the identifier from the source
 * row, and FindFault looks up the text and asks the column's own rule about each placeholder
 * number. Only the first unfilled placeholder of a text is reported for a row.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Orbelin.Client.Master;
using Packer.Csv;
using Packer.Texts;

namespace Packer.Tables.Checks;

/// <summary>Every text that a table names exists, and has no placeholder that the game would leave unfilled.</summary>
internal sealed partial class TextChecks(TableSet tables, TextLibrary texts)
{
    public void Run()
    {
        Plain<AdSenseMaster.Record>(row => row.Name);
        Plain<AdSenseMaster.Record>(row => row.Description);
        Plain<BeginnerMissionMaster.Record>(row => row.Guide);
        Plain<BgmMaster.Record>(row => row.Name);
        Plain<CharacterMaster.Record>(row => row.Name);
        Plain<CharacterMaster.Record>(row => row.CrownName);
        Plain<DungeonMaster.Record>(row => row.Name);
        Plain<DungeonMaster.Record>(row => row.Description);
        Plain<EnemyMaster.Record>(row => row.Name);
        Plain<EquipmentMaster.Record>(row => row.Name);
        Plain<FacilityMaster.Record>(row => row.Name);
        Plain<FacilityMaster.Record>(row => row.BuildText);
        Plain<GachaMaster.Record>(row => row.Name);
        Plain<GachaMaster.Record>(row => row.ButtonText);
        Plain<GuildStaffMaster.Record>(row => row.Name);
        Plain<GuildStaffTalkMaster.Record>(row => row.Message);
        Plain<ItemMaster.Record>(row => row.Name);
        Plain<MissionMaster.Record>(row => row.Name);
        Plain<ShopMaster.Record>(row => row.Name);
        Plain<ShopMaster.Record>(row => row.Description);
        Plain<SkillMaster.Record>(row => row.Name);
        Plain<TipsMaster.Record>(row => row.Text);
        // Notes may be left empty, so rows without them are dropped before the lookup.
        Check(tables.Of<GachaMaster.Record>().Where(row => row.Notes != null), "Notes", (_, _, _) => false);

        Check(tables.Of<FacilityMaster.Record>(), "EffectText", (_, _, index) => index == 0);
        Check(tables.Of<GuildStaffMaster.Record>(), "Description", (_, _, index) => index == 0);
        // Placeholders count from 0 here: an ability type with two slots fills {0} and {1}, and
        // {2} is reported.
        Check(tables.Of<EquipmentAbilityMaster.Record>(), "Description",
            (row, _, index) => index < AbilityChecks.SlotsOf(row.AbilityType).Length);
        // Skill placeholders carry the column's own number, so {1} stands for Argument1 and {0} is
        // always reported.
        Check(tables.Of<ActiveSkillMaster.Record>(), "Description", (_, source, index) => HasArgument(source, index));
        Check(tables.Of<PassiveSkillMaster.Record>(), "Description", (_, source, index) => HasArgument(source, index));
    }

    /// <summary>
    /// The range is tested first, so that only existing argument columns are looked up. An empty
    /// cell fills nothing.
    /// </summary>
    private static bool HasArgument(CsvRow skill, int number) =>
        number is >= 1 and <= SkillDescriptions.ArgumentCount && skill[$"Argument{number}"].Length > 0;

    /// <summary>
    /// Matches the digits right after an opening brace: {0} and {0:N1} both give 0, while {name}
    /// gives no match.
    /// </summary>
    [GeneratedRegex(@"(?<=\{)\d+")]
    private static partial Regex PlaceholderIndex();

    /// <summary>
    /// Only the lambda's source text is used: "row =&gt; row.Name" becomes "Name", the column to
    /// read. It must therefore end in the name of a column.
    /// </summary>
    private void Plain<T>(Func<T, string?> column, [CallerArgumentExpression(nameof(column))] string name = "") =>
        Check(tables.Of<T>(), name.Split('.')[^1], (_, _, _) => false);

    private void Check<T>(Rows<T> rows, string column, Func<T, CsvRow, int, bool> isFilled)
    {
        foreach (var (record, source) in rows.Lines)
        {
            if (FindFault(source[column], index => isFilled(record, source, index)) is { } fault)
            {
                tables.Add(source.Problem(column, fault));
            }
        }
    }

    // All the languages of a text have the same placeholders.
    private string? FindFault(string identifier, Func<int, bool> isFilled) => texts.Find(identifier) is { } text
        ? PlaceholderIndex().Matches(text.Translations.Values.First())
            .Where(match => !isFilled(int.Parse(match.Value, CultureInfo.InvariantCulture)))
            .Select(match => $"Nothing fills {{{match.Value}}} in the text {identifier}.")
            .FirstOrDefault()
        : $"There is no text '{identifier}'.";
}
