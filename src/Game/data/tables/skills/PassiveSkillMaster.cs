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

    public static Record[] GetRecordsBySkillId(uint passiveSkillId) =>
        Instance.recordsBySkillIdCache.GetValueOrDefault(passiveSkillId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsBySkillIdCache = Group(record => record.PassiveSkillId, record => record.Level);

    protected override (uint, uint) GetRecordKey(Record record) => (record.PassiveSkillId, record.Level);

    [MessagePackObject(true)]
    public sealed class Record(
        uint passiveSkillId,
        uint level,
        uint? cooldown,
        SkillConstants.PassiveSkillType skillType,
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
        public uint PassiveSkillId { get; } = passiveSkillId;
        public uint Level { get; } = level;
        public uint? Cooldown { get; } = cooldown;
        public SkillConstants.PassiveSkillType SkillType { get; } = skillType;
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
