using Orbelin.Client.Model;
using static Constants.BattleConstants;
using static Orbelin.Client.Data.UserChallengeQuestProgressData;

namespace Orbelin.Battle;

/// <summary>Carries a challenge's enemies from one run to the next. Other quests have no progress to carry.</summary>
public static class ChallengeProgress
{
    /// <summary>Stores the enemies as they stand, which is a kill once none does. False before there are any.</summary>
    public static bool Save(uint questId)
    {
        var enemies = BattleUnitManager.Instance.GetGroup(BattleGroup.Enemy).Select(ToEnemyData).ToArray();
        if (enemies.Length > 0)
        {
            UserQuestModel.Instance.SetChallengeQuestProgress(questId, BattleManager.Instance.Turn, enemies);
        }

        return enemies.Length > 0;
    }

    /// <summary>For <see cref="BattleSetupController.ProgressEnemys"/>.</summary>
    public static ProgressEnemyData[]? Load(uint questId) =>
        UserQuestModel.Instance.GetChallengeQuestProgress(questId) is { } progress
            ? Array.ConvertAll(progress.Enemys ?? [], ToProgress)
            : null;

    // An enemy that was drawn at random has no slot of its own, and stands after those that do.
    private static EnemyData ToEnemyData(BattleUnit unit, int index) => new(
        (int?)unit.Formation ?? index,
        unit.EnemyId!.Value,
        unit.Level,
        unit.Hp,
        [.. unit.Skills.Select(skill => new EnemyData.SkillData(skill.SkillId, skill.Level))]);

    private static ProgressEnemyData ToProgress(EnemyData enemy) => new(
        enemy.EnemyId,
        enemy.Level,
        enemy.Hp,
        [.. enemy.Skills.Select(skill => new ProgressEnemyData.SkillData(skill.SkillId, skill.Level))],
        (uint)enemy.Index);
}
