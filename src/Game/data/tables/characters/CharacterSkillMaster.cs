/*
 * Lists the skills of a character in slot order. OnSetup groups Records by character and sorts
 * each group by SkillNo, and GetRecordsByCharacterId returns that group, or an empty array for an
 * unknown character. Each row leads on to its skill through Skill.
 */
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The skill in each slot of a character.</summary>
public sealed class CharacterSkillMaster
    : Master<(uint, uint), CharacterSkillMaster, CharacterSkillMaster.Container, CharacterSkillMaster.Record>
{
    private Dictionary<uint, Record[]> recordByCharacterIdCache = null!;

    public static Record[] GetRecordsByCharacterId(uint characterId) =>
        Instance.recordByCharacterIdCache.GetValueOrDefault(characterId) ?? new Record[0];

    protected override void OnSetup() =>
        recordByCharacterIdCache = Group(record => record.CharacterId, record => record.SkillNo);

    protected override (uint, uint) GetRecordKey(Record record) => (record.CharacterId, record.SkillNo);

    [MessagePackObject(true)]
    public sealed class Record(uint CharacterId, uint SkillNo, uint SkillId)
    {
        public Record()
            : this(default, default, default)
        {
        }

        public uint CharacterId { get; } = CharacterId;
        public uint SkillNo { get; } = SkillNo;
        public uint SkillId { get; } = SkillId;

        /// <summary>
        /// Looked up from SkillId when read, so SkillMaster has to be loaded by then; callers must
        /// allow for null.
        /// </summary>
        public SkillMaster.Record? Skill =>
            Reference.Get(this, nameof(Skill), record => record.SkillId, SkillMaster.GetRecordBySkillId);
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
