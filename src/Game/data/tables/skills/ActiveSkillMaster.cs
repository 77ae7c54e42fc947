/*
 * Holds one row per level of each active skill. A single level is found through the pair of skill
 * id and level, and all levels of a skill through a grouping that OnSetup builds.
 * SkillMasterRecordExtensions reaches both lookups from a SkillMaster record, whose ContentId is
 * the id used here.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>An active skill at each level. Its type says what the arguments mean.</summary>
public sealed class ActiveSkillMaster
    : Master<(uint, uint), ActiveSkillMaster, ActiveSkillMaster.Container, ActiveSkillMaster.Record>
{
    private Dictionary<uint, Record[]> recordsBySkillIdCache = null!;

    /// <summary>
    /// The pair must be in the same order as in GetRecordKey. Both parts are uint, so a swap still
    /// compiles: skill 12 at level 3 would be looked up as skill 3 at level 12.
    /// </summary>
    public static Record? GetRecordByActiveSkillIdAndLevel(uint activeSkillId, uint level) =>
        GetRecord((activeSkillId, level));

    public static Record[] GetRecordsBySkillId(uint activeSkillId) =>
        Instance.recordsBySkillIdCache.GetValueOrDefault(activeSkillId) ?? new Record[0];

    /// <summary>
    /// The order by Level matters: GetMaxLevel takes the last row as the highest, so levels 1, 2
    /// and 5 give 5.
    /// </summary>
    protected override void OnSetup() =>
        recordsBySkillIdCache = Group(record => record.ActiveSkillId, record => record.Level);

    protected override (uint, uint) GetRecordKey(Record record) => (record.ActiveSkillId, record.Level);

    /// <summary>
    /// The properties have no setters, so MessagePack fills them through the constructor, matching
    /// parameters to properties by name without regard to case. Rename both together.
    /// </summary>
    [MessagePackObject(true)]
    public sealed class Record(
        uint activeSkillId,
        uint level,
        uint mp,
        uint cooldown,
        SkillConstants.ActiveSkillType skillType,
        float? argument1,
        float? argument2,
        float? argument3,
        float? argument4,
        float? argument5,
        float? argument6,
        float? argument7,
        float? argument8,
        string? description)
    {
        public uint ActiveSkillId { get; } = activeSkillId;
        public uint Level { get; } = level;
        public uint Mp { get; } = mp;
        public uint Cooldown { get; } = cooldown;
        public SkillConstants.ActiveSkillType SkillType { get; } = skillType;
        public float? Argument1 { get; } = argument1;
        public float? Argument2 { get; } = argument2;
        public float? Argument3 { get; } = argument3;
        public float? Argument4 { get; } = argument4;
        public float? Argument5 { get; } = argument5;
        public float? Argument6 { get; } = argument6;
        public float? Argument7 { get; } = argument7;
        public float? Argument8 { get; } = argument8;
        public string? Description { get; } = description;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
