using Modules.LocalData;
using Orbelin.Client.LocalData;

namespace Dev.Faults;

/// <summary>
/// What a save holds, in counts that battles, draws, crafts and upgrades only raise (a draw makes new ids even when it
/// gives only evolution points, which an evolution spends), and the currencies that they spend.
/// A step is lost when a save lacks any of the counts that the player had after it.
/// </summary>
internal sealed record Progress(IReadOnlyList<ulong> Counts, ulong Gold, ulong Crystals)
{
    private static readonly string[] Names =
        ["ids", "characters", "pieces", "piece grades", "clears", "floors"];

    public static Progress OfSave()
    {
        var save = LocalDataManager.Get<SaveData>()!;
        var pieces = save.Equipments ?? [];
        var characters = save.Characters ?? [];
        var quests = save.Quests ?? [];
        ulong[] counts =
        [
            save.NextUniqueId,
            (ulong)characters.Count(),
            (ulong)pieces.Count(),
            Sum(pieces.Select(piece => (ulong)(piece.Evolution + piece.TotalEvolutionExp) + Grades(piece))),
            Sum(quests.Select(quest => (ulong)quest.ClearCount)),
            Sum(quests.Select(quest => (ulong)(quest.MaxReachFloor ?? 0))),
        ];
        return new(counts, save.Resource.Gold, save.Resource.Crystal);
    }

    public static Progress Parse(string text)
    {
        var parts = text.Split(' ');
        return new([.. parts[0].Split(',').Select(ulong.Parse)], ulong.Parse(parts[1]), ulong.Parse(parts[2]));
    }

    /// <summary>Whether this save holds at least every count of the other.</summary>
    public bool Covers(Progress other) => Counts.Zip(other.Counts).All(pair => pair.First >= pair.Second);

    public bool SameCounts(Progress other) => Counts.SequenceEqual(other.Counts);

    /// <summary>The counts that the other has more of, for a report.</summary>
    public string Lacks(Progress other) => string.Join(", ", Counts.Zip(other.Counts, Names)
        .Where(triple => triple.First < triple.Second)
        .Select(triple => $"{triple.Third} {triple.First} of {triple.Second}"));

    public override string ToString() => $"{string.Join(',', Counts)} {Gold} {Crystals}";

    private static ulong Sum(IEnumerable<ulong> values) => values.Aggregate(0UL, (total, value) => total + value);

    private static ulong Grades(EquipmentSaveData piece) => Sum(new uint?[]
    {
        piece.HpGrade, piece.MpGrade, piece.AttackGrade, piece.PhysicalDefenseGrade, piece.MagicDefenseGrade,
        piece.AgilityGrade, piece.AccuracyGrade, piece.EvasionGrade, piece.CriticalRateGrade,
    }.Select(grade => (ulong)(grade ?? 0)));
}
