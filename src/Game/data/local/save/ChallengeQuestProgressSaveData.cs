/*
 * Stores the state of a challenge quest's fight, from its turn and times down to each enemy's
 * level, hp and skills. SaveData keeps an array of these.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class ChallengeQuestProgressSaveData
{
    public uint QuestId { get; set; }

    /// <summary>The version of the leaderboard that the score goes to.</summary>
    public int? Version { get; set; }

    /// <summary>
    /// Counted for the quest as a whole; each enemy record has a count of its own.
    /// </summary>
    public int ReSpawnCount { get; set; }
    public int? Turn { get; set; }
    public ulong? StartAt { get; set; }
    public ulong? EndAt { get; set; }

    /// <summary>Every enemy of the fight, fallen or standing.</summary>
    public EnemySaveData[]? EnemyData { get; set; }

    [MessagePackObject(true)]
    public sealed class EnemySaveData
    {
        public int Index { get; set; }
        public int ReSpawnCount { get; set; }
        public uint EnemyId { get; set; }
        public uint Level { get; set; }
        public int Hp { get; set; }
        /// <summary>
        /// Starts as an empty array, whereas EnemyData starts as null and needs a null check.
        /// </summary>
        public SkillData[] Skills { get; set; } = [];

        [MessagePackObject(true)]
        public sealed class SkillData
        {
            public uint SkillId { get; set; }
            public uint Level { get; set; }
        }
    }
}
