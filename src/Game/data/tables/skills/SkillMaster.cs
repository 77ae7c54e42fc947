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
        uint SkillId,
        string? Name,
        SkillConstants.SkillCategory Category,
        uint ContentId,
        string? SpriteName)
    {
        public uint SkillId { get; } = SkillId;
        public string? Name { get; } = Name;
        public SkillConstants.SkillCategory Category { get; } = Category;

        /// <summary>The skill's id in the active or the passive table, as its category says.</summary>
        public uint ContentId { get; } = ContentId;

        public string? SpriteName { get; } = SpriteName;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
