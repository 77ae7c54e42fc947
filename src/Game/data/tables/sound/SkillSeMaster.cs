/*
 * Links skills to sound effects by trigger. OnSetup groups the rows by skill alone, and
 * GetRecordsBySkillId filters that group by trigger on each call.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The sound effects of a skill, by the moment at which they play.</summary>
public sealed class SkillSeMaster
    : Master<(uint, SkillConstants.SeTrigger, uint), SkillSeMaster, SkillSeMaster.Container, SkillSeMaster.Record>
{
    private Dictionary<uint, Record[]> recordBySkillIdCache = null!;

    /// <summary>
    /// The result is built anew and not the cached group, so hold on to it where it is needed
    /// often. An unknown skill or an unused trigger gives an empty array.
    /// </summary>
    public static Record[] GetRecordsBySkillId(uint skillId, SkillConstants.SeTrigger trigger) =>
        [.. Instance.recordBySkillIdCache.GetValueOrDefault(skillId, []).Where(record => record.Trigger == trigger)];

    protected override void OnSetup() => recordBySkillIdCache = Group(record => record.SkillId);

    /// <summary>
    /// All three columns form the key, so one trigger can have several sounds.
    /// </summary>
    protected override (uint, SkillConstants.SeTrigger, uint) GetRecordKey(Record record) =>
        (record.SkillId, record.Trigger, record.SeId);

    [MessagePackObject(true)]
    public sealed class Record(uint SkillId, SkillConstants.SeTrigger Trigger, uint SeId)
    {
        public uint SkillId { get; } = SkillId;
        public SkillConstants.SeTrigger Trigger { get; } = Trigger;
        public uint SeId { get; } = SeId;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
