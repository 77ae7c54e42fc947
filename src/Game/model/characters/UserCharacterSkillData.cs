/*
 * Gives a skill the unique id under which it is saved. New skills come from CreateNew, saved ones
 * from FromSaveData.
 */
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;

namespace Orbelin.Client.Data;

/// <summary>A skill of an owned character.</summary>
public sealed class UserCharacterSkillData : SkillData
{
    private UserCharacterSkillData(ulong uniqueId, uint skillId, uint level)
        : base(skillId, level) => UniqueId = uniqueId;

    public ulong UniqueId { get; }

    /// <summary>Null when the tables have no such skill.</summary>
    public static UserCharacterSkillData? CreateNew(uint skillId, uint level) =>
        SkillMaster.GetRecordBySkillId(skillId) is null ? null : new(UniqueIdManager.Get(), skillId, level);

    /// <summary>
    /// Accepts a skill that the tables lack, unlike CreateNew; SkillSetup of the character sorts
    /// out afterwards which ones stay.
    /// </summary>
    internal static UserCharacterSkillData FromSaveData(CharacterSaveData.SkillSaveData saved) =>
        new(saved.UniqueId, saved.SkillId, saved.Level);

    internal CharacterSaveData.SkillSaveData ToSaveData() =>
        new() { UniqueId = UniqueId, SkillId = SkillId, Level = Level };

    public void Levelup()
    {
        // The setter of the base class caps this, so at the highest level nothing rises.
        Level++;
        SaveDataManager.Save();
    }
}
