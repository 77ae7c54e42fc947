using Orbelin.Client.LocalData;
using EnemySaveData = Orbelin.Client.LocalData.ChallengeQuestProgressSaveData.EnemySaveData;

namespace Orbelin.Client.Data;

/// <summary>
/// The state of a challenge quest's boss: ready while it has no start time, being fought from then on, and waiting to
/// respawn once it has an end time.
/// </summary>
public sealed class UserChallengeQuestProgressData(uint questId)
{
    public uint QuestId { get; } = questId;

    /// <summary>The season of the leaderboard in which the kills were made.</summary>
    public int? Version { get; private set; }

    /// <summary>The kills in this season.</summary>
    public int ReSpawnCount { get; private set; }

    public int? Turn { get; private set; }

    public ulong? StartAt { get; private set; }

    public ulong? EndAt { get; private set; }

    /// <summary>The enemies of a fight that can be taken up again.</summary>
    public EnemyData[]? Enemys { get; private set; }

    public static UserChallengeQuestProgressData FromSaveData(ChallengeQuestProgressSaveData saved) =>
        new(saved.QuestId)
        {
            Version = saved.Version,
            ReSpawnCount = Math.Max(0, saved.ReSpawnCount),
            Turn = saved.Turn,
            StartAt = saved.StartAt,
            EndAt = saved.EndAt,
            Enemys = saved.EnemyData is [_, ..] enemies ? [.. enemies.Select(EnemyData.FromSaveData)] : null,
        };

    public ChallengeQuestProgressSaveData ToSaveData() => new()
    {
        QuestId = QuestId,
        Version = Version,
        ReSpawnCount = ReSpawnCount,
        Turn = Turn,
        StartAt = StartAt,
        EndAt = EndAt,
        EnemyData = [.. (Enemys ?? []).Select(enemy => enemy.ToSaveData())],
    };

    public void SetVersion(int? version) => Version = version;

    public void SetReSpawnCount(int count) => ReSpawnCount = Math.Max(0, count);

    public void SetStartAt(ulong? startAt) => StartAt = startAt;

    public void SetEndAt(ulong? endAt) => EndAt = endAt;

    public void SetBattleInfo(int? turn, EnemyData[]? enemys) => (Turn, Enemys) = (turn, enemys);

    /// <summary>An enemy in its formation slot, with the HP that it has left.</summary>
    public sealed record EnemyData(int Index, uint EnemyId, uint Level, int Hp, EnemyData.SkillData[] Skills)
    {
        public static EnemyData FromSaveData(EnemySaveData saved) => new(
            saved.Index,
            saved.EnemyId,
            saved.Level,
            saved.Hp,
            [.. saved.Skills.Select(skill => new SkillData(skill.SkillId, skill.Level))]);

        public EnemySaveData ToSaveData() => new()
        {
            Index = Index,
            EnemyId = EnemyId,
            Level = Level,
            Hp = Hp,
            Skills = [.. Skills.Select(skill => skill.ToSaveData())],
        };

        public sealed record SkillData(uint SkillId, uint Level)
        {
            public EnemySaveData.SkillData ToSaveData() => new() { SkillId = SkillId, Level = Level };
        }
    }
}
