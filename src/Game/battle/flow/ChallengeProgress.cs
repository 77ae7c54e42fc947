using Orbelin.Client.Model;
using static Orbelin.Client.Data.UserChallengeQuestProgressData;

namespace Orbelin.Battle;

/// <summary>Carries a challenge's enemies from one run to the next. Other quests have no progress to carry.</summary>
public static class ChallengeProgress
{
    /// <summary>For <see cref="BattleSetupController.ProgressEnemys"/>.</summary>
    public static ProgressEnemyData[]? Load(uint questId) =>
        UserQuestModel.Instance.GetChallengeQuestProgress(questId) is { } progress
            ? Array.ConvertAll(progress.Enemys ?? [], ToProgress)
            : null;

    /// <summary>
    /// An enemy as the progress stores it, at its place among the enemies. One drawn at random has no slot of its own:
    /// it is stored under that place, which comes after those of the enemies that have one, so that the next visit
    /// puts each back where it stood.
    /// </summary>
    public static EnemyData Stored(BattleUnit unit, int index) => new(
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
