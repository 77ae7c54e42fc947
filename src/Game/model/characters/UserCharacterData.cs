using System.Collections.ObjectModel;
using Constants;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.MissionConstants;

namespace Orbelin.Client.Data;

/// <summary>A character of the player's.</summary>
public sealed class UserCharacterData : CharacterData
{
    private const uint FirstSkillLevel = 1;

    private ulong totalExp;
    private ulong nextLevelExp;
    private ulong evolutionPoint;

    private UserCharacterData(ulong uniqueId, uint characterId, Rarity rarity, ushort evolution)
        : base(characterId)
    {
        UniqueId = uniqueId;
        SetRarity(rarity);
        SetEvolution(evolution);
    }

    public ulong UniqueId { get; }

    public ulong TotalExp => totalExp;

    /// <summary>What is missing to the total of the next level; 0 at the highest one.</summary>
    public ulong NextLevelExp => nextLevelExp;

    /// <summary>Gathered toward the next stage.</summary>
    public ulong EvolutionPoint => evolutionPoint;

    public IReadOnlyList<UserCharacterSkillData> Skills { get; private set; } = [];

    public static UserCharacterData? CreateNew(uint characterId) => CreateNew(characterId, null, null);

    public static UserCharacterData? CreateNew(uint characterId, Rarity? rarity) =>
        CreateNew(characterId, rarity, null);

    /// <summary>A copy that nobody owns yet, or null when the tables have no such character.</summary>
    public static UserCharacterData? CreateNew(uint characterId, Rarity? rarity, ushort? evolution)
    {
        if (CharacterMaster.GetRecordByCharacterId(characterId) is not { } record)
        {
            return null;
        }

        var character = new UserCharacterData(
            UniqueIdManager.Get(), characterId, rarity ?? record.Rarity, evolution ?? 0);
        character.SetLevel(CharacterLevelMaster.GetMinLevelByRarity(character.Rarity));
        character.SkillSetup();
        return character;
    }

    public static UserCharacterData FromSaveData(CharacterSaveData saved)
    {
        var character = new UserCharacterData(saved.UniqueId, saved.CharacterId, saved.Rarity, saved.Evolution)
        {
            totalExp = saved.TotalExp,
            evolutionPoint = saved.EvolutionPoint,
        };

        // As though it had just gained nothing: the level is worked out from the total, and a save is asked for.
        character.AddExp(0);
        character.Skills = [.. (saved.SkillData ?? []).Select(UserCharacterSkillData.FromSaveData)];
        character.SkillSetup();
        return character;
    }

    public CharacterSaveData ToSaveData() => new()
    {
        UniqueId = UniqueId,
        CharacterId = CharacterId,
        Rarity = Rarity,
        TotalExp = TotalExp,
        Evolution = Evolution,
        EvolutionPoint = EvolutionPoint,
        SkillData = [.. Skills.Select(skill => skill.ToSaveData())],
    };

    /// <summary>The rarity at recruitment.</summary>
    public Rarity GetBaseRarity() => CharacterMaster.GetRecordByCharacterId(CharacterId)?.Rarity ?? Rarity.None;

    public void SetEvolutionPoint(ulong evolutionPoint) => this.evolutionPoint = evolutionPoint;

    public void AddExp(uint exp)
    {
        var oldLevel = Level;
        totalExp += exp;
        UpdateLevel();
        if (Level > oldLevel)
        {
            UserMissionModel.Instance.AdvanceOpenMissions(
                MissionType.CharacterLevelup, mission => mission.Argument1 <= Level);
        }

        SaveDataManager.Save();
    }

    /// <summary>Brings the skills in line with the tables; those that stay keep their levels.</summary>
    public void SkillSetup()
    {
        var skillIds = CharacterSkillMaster.GetRecordsByCharacterId(CharacterId).Select(row => row.SkillId).ToArray();
        var learned = skillIds
            .Except(Skills.Select(skill => skill.SkillId))
            .Select(skillId => UserCharacterSkillData.CreateNew(skillId, FirstSkillLevel))
            .OfType<UserCharacterSkillData>();
        UserCharacterSkillData[] skills = [.. Skills.Where(skill => skillIds.Contains(skill.SkillId)), .. learned];

        if (!skills.SequenceEqual(Skills))
        {
            Skills = skills;
            SaveDataManager.Save();
        }
    }

    // A character stands at the first level whose total it has not reached, so 0 experience is level 2.
    // Saves hold only the total: a different rule would change the level of every character there is.
    private void UpdateLevel()
    {
        var rarity = GetBaseRarity();
        uint maxLevel = CharacterLevelMaster.GetMaxLevelByRarity(rarity);
        var totals = CharacterLevelMaster.GetRequireTotalExpTable(rarity) ?? ReadOnlyDictionary<uint, ulong>.Empty;

        var level = Math.Clamp(Level, CharacterLevelMaster.GetMinLevelByRarity(rarity), maxLevel);
        while (level < maxLevel && TotalExp >= totals.GetValueOrDefault(level))
        {
            level++;
        }

        SetLevel(level);
        nextLevelExp = totals.TryGetValue(level + 1, out var nextTotal) ? nextTotal - TotalExp : 0;
    }
}
