/*
 * Holds one row per level of each passive skill. GetRecordByPassiveSkillIdAndLevel finds one level
 * by key, while GetRecordsBySkillId returns all levels from the grouping made in OnSetup. The
 * extensions on SkillMaster records call both, passing ContentId as the passive skill id.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>A passive skill at each level. Its type says what the arguments mean.</summary>
public sealed class PassiveSkillMaster
    : Master<(uint, uint), PassiveSkillMaster, PassiveSkillMaster.Container, PassiveSkillMaster.Record>
{
    private Dictionary<uint, Record[]> recordsBySkillIdCache = null!;

    public static Record? GetRecordByPassiveSkillIdAndLevel(uint passiveSkillId, uint level) =>
        GetRecord((passiveSkillId, level));

    /// <summary>
    /// The id is that of this table, not SkillMaster's SkillId. An unknown id gives an empty array,
    /// which GetMaxLevel turns into 0.
    /// </summary>
    public static Record[] GetRecordsBySkillId(uint passiveSkillId) =>
        Instance.recordsBySkillIdCache.GetValueOrDefault(passiveSkillId) ?? new Record[0];

    /// <summary>
    /// Rows must stay in rising order of Level, since GetMaxLevel reads only the last one.
    /// </summary>
    protected override void OnSetup() =>
        recordsBySkillIdCache = Group(record => record.PassiveSkillId, record => record.Level);

    /// <summary>
    /// The skill id comes first and the level second, as in the lookup above; the compiler cannot
    /// catch a swap of two uints.
    /// </summary>
    protected override (uint, uint) GetRecordKey(Record record) => (record.PassiveSkillId, record.Level);

    [MessagePackObject(true)]
    public sealed class Record(
        uint PassiveSkillId,
        uint Level,
        uint? Cooldown,
        SkillConstants.PassiveSkillType SkillType,
        float? Argument1,
        float? Argument2,
        float? Argument3,
        float? Argument4,
        float? Argument5,
        float? Argument6,
        float? Argument7,
        float? Argument8,
        string? Description)
    {
        public uint PassiveSkillId { get; } = PassiveSkillId;
        public uint Level { get; } = Level;
        /// <summary>
        /// Unlike an active skill's, this cooldown can be missing, so callers must handle null
        /// apart from 0.
        /// </summary>
        public uint? Cooldown { get; } = Cooldown;
        public SkillConstants.PassiveSkillType SkillType { get; } = SkillType;
        public float? Argument1 { get; } = Argument1;
        public float? Argument2 { get; } = Argument2;
        public float? Argument3 { get; } = Argument3;
        public float? Argument4 { get; } = Argument4;
        public float? Argument5 { get; } = Argument5;
        public float? Argument6 { get; } = Argument6;
        public float? Argument7 { get; } = Argument7;
        public float? Argument8 { get; } = Argument8;
        public string? Description { get; } = Description;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
