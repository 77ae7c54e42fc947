using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The skills of characters and enemies.</summary>
public sealed class SkillMaster : Master<uint, SkillMaster, SkillMaster.Container, SkillMaster.Record>
{
    public static Record? GetRecordBySkillId(uint skillId) => GetRecord(skillId);

    protected override uint GetRecordKey(Record record) => record.SkillId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint skillId,
        string? name,
        SkillConstants.SkillCategory category,
        uint contentId,
        string? spriteName)
    {
        public uint SkillId { get; } = skillId;
        public string? Name { get; } = name;
        public SkillConstants.SkillCategory Category { get; } = category;

        /// <summary>The skill's id in the active or the passive table, as its category says.</summary>
        public uint ContentId { get; } = contentId;

        public string? SpriteName { get; } = spriteName;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
