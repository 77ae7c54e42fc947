using Constants;
using Orbelin.Client.Master;
using Packer.Tables.Reading;

namespace Packer.Tables.Checks;

/// <summary>All the tables under inspection, and the problems found in them so far.</summary>
internal sealed class TableSet(IReadOnlyList<TableFile> files)
{
    private readonly List<ContentProblem> problems = [];

    public IReadOnlyList<ContentProblem> Problems => problems;

    public Ids Characters => Of<CharacterMaster.Record>().Ids(row => row.CharacterId, "character");

    public Ids Skills => Of<SkillMaster.Record>().Ids(row => row.SkillId, "skill");

    public Ids Enemies => Of<EnemyMaster.Record>().Ids(row => row.EnemyId, "enemy");

    public Ids Dungeons => Of<DungeonMaster.Record>().Ids(row => row.DungeonId, "dungeon");

    public Ids Quests => Of<QuestMaster.Record>().Ids(row => row.QuestId, "quest");

    public Ids Equipment => Of<EquipmentMaster.Record>().Ids(row => row.EquipmentId, "equipment");

    /// <summary>Every member of an enumeration but None.</summary>
    public static IEnumerable<T> Every<T>()
        where T : struct, Enum =>
        Enum.GetValues<T>().Where(value => !value.Equals(default(T)));

    public Rows<T> Of<T>() => RowsOf<T>(files.Single(file => file.Table.RecordType == typeof(T)));

    /// <summary>Each table with its columns, for a demand that is the same in all of them.</summary>
    public IEnumerable<(MasterTable Table, Rows<object> Rows)> All() =>
        files.Select(file => (file.Table, RowsOf<object>(file)));

    public void Add(ContentProblem problem) => problems.Add(problem);

    /// <summary>The ids that go with a content type.</summary>
    public Ids Contents(ContentType type) => type switch
    {
        ContentType.Character => Characters,
        ContentType.ActionPoint => new Ids($"{type}", new HashSet<uint> { ItemConstants.ActionPointId }),
        _ when type.IsEquipment() => Of<EquipmentMaster.Record>()
            .Where(row => $"{row.Type}" == $"{type}")
            .Ids(row => row.EquipmentId, $"{type}"),
        _ => Of<ItemMaster.Record>().Where(row => row.ContentType == type).Ids(row => row.ItemId, $"{type}"),
    };

    private Rows<T> RowsOf<T>(TableFile file) => new(file.Source.Name, file.Rows, problems);
}
