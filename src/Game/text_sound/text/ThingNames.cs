using System.Text.RegularExpressions;

namespace Modules.TextData;

/// <summary>
/// The names of the game's own things in one language's texts: items, resources and stats, equipment, characters and
/// their titles, enemies, skills, dungeons, and the facilities, staff, goods and offers; and any other text that a text
/// quotes whole, as the tabs and buttons that a lesson names, '진화' or «Equipo».
/// </summary>
public static partial class ThingNames
{
    private static readonly HashSet<string> NameTables =
    [
        "ItemName", "EquipmentName", "CharacterName", "CharacterTitle", "EnemyName", "SkillName", "DungeonName",
        "Product",
    ];

    private static readonly HashSet<string> TablesWithNames = ["Facility", "Staff", "Goods", "Offer"];

    /// <summary>The names among these rows, each a text's category, its key and its words.</summary>
    public static IReadOnlyList<string> Of(IReadOnlyCollection<(string Category, string Key, string Text)> rows)
    {
        var quoted = rows.SelectMany(row => Quote.Matches(row.Text).Select(match => match.Groups["name"].Value))
            .ToHashSet();
        return
        [
            .. rows.Where(row => NameTables.Contains(row.Category)
                    || (TablesWithNames.Contains(row.Category) && row.Key.EndsWith("_Name", StringComparison.Ordinal))
                    || quoted.Contains(row.Text.Trim()))
                .Select(row => row.Text.Trim())
                .Where(name => name.Length > 1)
                .Distinct(),
        ];
    }

    [GeneratedRegex("""
        '(?<name>[^'\n]{2,40})' | "(?<name>[^"\n]{2,40})" | 「(?<name>[^」\n]{2,40})」 | 『(?<name>[^』\n]{2,40})』
        | «(?<name>[^»\n]{2,40})» | “(?<name>[^”\n]{2,40})”
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Quote { get; }
}
