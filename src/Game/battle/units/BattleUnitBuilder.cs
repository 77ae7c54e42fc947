/*
 * Turns character ids and enemy records into ready BattleUnits. Allies take their stats, skills,
 * role bonus and equipment abilities from the player's models, while enemies come from the
 * EnemyInfo list for the floor. In both cases the stats are set before skills are attached. The
 * sort of enemies is stable, so slot order is kept within those that have a formation and those
 * that have none. The two scale methods supply a factor that callers can pass on as statusScale.
 */
using Extensions;
using Orbelin.Battle.Equipment;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.BattleConstants;

namespace Orbelin.Battle;

/// <summary>Builds the fighters of a floor.</summary>
public static partial class BattleUnitBuilder
{
    public static BattleUnit[] BuildAllyUnit(ulong[] userCharacterIds) =>
        [.. userCharacterIds.Select(BuildAlly)];

    /// <summary>The floor's enemies, those with a formation slot first. Any thread may call it.</summary>
    public static BattleUnit[] BuildEnemyUnit(
        uint questId, uint floor, float statusScale, ProgressEnemyData[]? progressData) =>
    [
        .. (BuildQuestEnemyInfo(questId, floor, progressData) ?? [])
            .OrderBy(info => info.Formation is null)
            .Select(info => BuildEnemy(info, statusScale)),
    ];

    /// <summary>Enemies grow stronger with each floor.</summary>
    public static float GetNormalQuestEnemyStatusScale(uint questId, uint floor)
    {
        var dungeonId = QuestMaster.GetRecordByQuestId(questId).OrThrow().DungeonId;
        // The floor number itself is the multiplier, so floor 1 already carries one step of
        // growth.
        return GetScale(DungeonMaster.GetRecordByDungeonId(dungeonId).OrThrow().FloorScale, floor);
    }

    /// <summary>A boss grows stronger with each defeat.</summary>
    public static float GetChallengeQuestEnemyStatusScale(uint questId) =>
        UserQuestModel.Instance.GetChallengeQuestProgress(questId) is { } progress
            ? GetScale(ChallengeQuestMaster.GetRecordByQuestId(questId).OrThrow().ReSpawnScale, progress.ReSpawnCount)
            : 1f;

    /// <summary>
    /// Growth is linear, not compound: 5 percent each over 3 steps gives 1.15, and a count of 0
    /// gives 1.
    /// </summary>
    private static float GetScale(float percentEach, float count) => 1f + (percentEach * count / 100f);

    private static BattleUnit BuildAlly(ulong userCharacterId)
    {
        var unit = new BattleUnit();
        unit.SetGroup(BattleGroup.Ally);
        unit.SetCharacter(userCharacterId);

        // The character cannot be null here, because SetCharacter above throws when the id is
        // unknown.
        foreach (var skill in UserCharacterModel.Instance.GetCharacterByUniqueId(userCharacterId)!.Skills)
        {
            // A skill that cannot be built is skipped for an ally, whereas for an enemy it throws.
            BattleSkillBuilder.Build(skill.SkillId, skill.Level)?.SetUnit(unit);
        }

        RoleBonus.ApplyRoleBonusSkill(unit);

        var equipments = UserEquipmentModel.Instance.GetCharacterEquipments(userCharacterId);
        foreach (var ability in equipments.SelectMany(equipment => equipment.Abilities))
        {
            EquipmentAbilityBuilder.Build(ability.AbilityId, ability.Arguments)?.SetUnit(unit);
        }

        return unit;
    }

    private static BattleUnit BuildEnemy(EnemyInfo info, float statusScale)
    {
        var unit = new BattleUnit();
        // Has to come before SetHp, as it fills HP to the maximum and supplies the maximum that a
        // saved HP is clamped to.
        unit.SetEnemy(info.EnemyId, info.Level, statusScale);
        unit.SetGroup(BattleGroup.Enemy);
        if (info.Formation is { } formation)
        {
            unit.SetFormation(formation);
        }

        if (info.Position is { } position)
        {
            unit.SetFixedPosition(position);
        }

        // Without a saved HP the full value from SetEnemy stands.
        if (info.Hp is { } hp)
        {
            unit.SetHp(hp);
        }

        foreach (var (skillId, level) in info.Skills)
        {
            // Stops the build with a description of the failure, so that no enemy enters battle
            // short of a skill.
            var skill = BattleSkillBuilder.Build(skillId, level)
                ?? throw new InvalidOperationException(BattleSkillBuilder.DescribeFailure(skillId, level));
            skill.SetUnit(unit);
        }

        return unit;
    }
}
