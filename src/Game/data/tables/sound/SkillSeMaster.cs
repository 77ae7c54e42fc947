using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The sound effects of a skill, by the moment at which they play.</summary>
public sealed class SkillSeMaster
    : Master<(uint, SkillConstants.SeTrigger, uint), SkillSeMaster, SkillSeMaster.Container, SkillSeMaster.Record>
{
    private Dictionary<uint, Record[]> recordBySkillIdCache = null!;

    public static Record[] GetRecordsBySkillId(uint skillId, SkillConstants.SeTrigger trigger) =>
        [.. Instance.recordBySkillIdCache.GetValueOrDefault(skillId, []).Where(record => record.Trigger == trigger)];

    protected override void OnSetup() => recordBySkillIdCache = Group(record => record.SkillId);

    protected override (uint, SkillConstants.SeTrigger, uint) GetRecordKey(Record record) =>
        (record.SkillId, record.Trigger, record.SeId);

    [MessagePackObject(true)]
    public sealed class Record(uint skillId, SkillConstants.SeTrigger trigger, uint seId)
    {
        public uint SkillId { get; } = skillId;
        public SkillConstants.SeTrigger Trigger { get; } = trigger;
        public uint SeId { get; } = seId;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
