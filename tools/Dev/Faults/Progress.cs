using System.Reflection;
using Orbelin.Client;
using Orbelin.Client.Model;

namespace Dev.Faults;

/// <summary>
/// What the player has, as the game's models hold it, in counts that battles, draws, crafts and upgrades only raise (a
/// draw makes new ids even when it gives only evolution points, which an evolution spends), and the currencies that
/// they spend. A step is lost when a later start lacks any of the counts that the player had after it.
/// </summary>
internal sealed record Progress(IReadOnlyList<ulong> Counts, ulong Gold, ulong Crystals)
{
    private static readonly string[] Names = ["ids", "characters", "pieces", "piece grades", "clears", "floors"];

    // The next id is the model's own count of all that was ever made, and it shows it to nobody.
    private static readonly FieldInfo NextId =
        typeof(UniqueIdManager).GetField("nextValue", BindingFlags.Instance | BindingFlags.NonPublic)!;

    /// <summary>What the models hold now, whether or not it has reached the disk.</summary>
    public static Progress OfGame(uint questId)
    {
        var pieces = UserEquipmentModel.Instance.GetAllEquipments();
        var quest = UserQuestModel.Instance.Get(questId);
        ulong[] counts =
        [
            (ulong)NextId.GetValue(UniqueIdManager.Instance)!,
            (ulong)UserCharacterModel.Instance.Characters.Count,
            (ulong)pieces.Length,
            Sum(pieces.Select(piece => (ulong)piece.GetTotalGrade() + piece.Evolution + piece.TotalEvolutionExp)),
            quest.ClearCount,
            quest.MaxReachFloor ?? 0,
        ];
        return new(counts, UserResourceModel.Instance.Gold, UserResourceModel.Instance.Crystal);
    }

    public ulong Clears => Counts[4];

    public static Progress Parse(string text)
    {
        var parts = text.Split(' ');
        return new([.. parts[0].Split(',').Select(ulong.Parse)], ulong.Parse(parts[1]), ulong.Parse(parts[2]));
    }

    /// <summary>Whether this holds at least every count of the other.</summary>
    public bool Covers(Progress other) => Counts.Zip(other.Counts).All(pair => pair.First >= pair.Second);

    public bool SameCounts(Progress other) => Counts.SequenceEqual(other.Counts);

    /// <summary>The counts that the other has more of, for a report.</summary>
    public string Lacks(Progress other) => string.Join(", ", Counts.Zip(other.Counts, Names)
        .Where(triple => triple.First < triple.Second)
        .Select(triple => $"{triple.Third} {triple.First} of {triple.Second}"));

    public override string ToString() => $"{string.Join(',', Counts)} {Gold} {Crystals}";

    private static ulong Sum(IEnumerable<ulong> values) => values.Aggregate(0UL, (total, value) => total + value);
}
