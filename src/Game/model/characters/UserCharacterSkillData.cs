using Orbelin.Client.LocalData;
using Orbelin.Client.Master;

namespace Orbelin.Client.Data;

/// <summary>A skill of an owned character.</summary>
public sealed class UserCharacterSkillData(ulong uniqueId, uint skillId, uint level) : SkillData(skillId, level)
{
    public ulong UniqueId { get; } = uniqueId;

    /// <summary>Null when the tables have no such skill.</summary>
    public static UserCharacterSkillData? CreateNew(uint skillId, uint level) =>
        SkillMaster.GetRecordBySkillId(skillId) is null ? null : new(UniqueIdManager.Get(), skillId, level);

    public static UserCharacterSkillData FromSaveData(CharacterSaveData.SkillSaveData saved) =>
        new(saved.UniqueId, saved.SkillId, saved.Level);

    public CharacterSaveData.SkillSaveData ToSaveData() =>
        new() { UniqueId = UniqueId, SkillId = SkillId, Level = Level };

    public void Levelup()
    {
        Level++;
        SaveDataManager.Save();
    }
}
