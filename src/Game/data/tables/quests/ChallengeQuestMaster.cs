using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What a challenge quest has beyond an ordinary one.</summary>
public sealed class ChallengeQuestMaster
    : Master<uint, ChallengeQuestMaster, ChallengeQuestMaster.Container, ChallengeQuestMaster.Record>
{
    public static Record? GetRecordByQuestId(uint questId) => GetRecord(questId);

    protected override uint GetRecordKey(Record record) => record.QuestId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint questId,
        float reSpawnScale,
        ulong timeLimit,
        ulong reSpawnTime,
        string? bossSpriteName,
        float[]? boardBossPosition,
        float[]? boardBossSize,
        string? playFabLeaderBoard)
    {
        public uint QuestId { get; } = questId;

        /// <summary>The percentage by which the enemies grow with each respawn.</summary>
        public float ReSpawnScale { get; } = reSpawnScale;

        /// <summary>The seconds that a run lasts.</summary>
        public ulong TimeLimit { get; } = timeLimit;

        /// <summary>The seconds from the end of a run to the respawn.</summary>
        public ulong ReSpawnTime { get; } = reSpawnTime;

        public string? BossSpriteName { get; } = bossSpriteName;
        public float[]? BoardBossPosition { get; } = boardBossPosition;
        public float[]? BoardBossSize { get; } = boardBossSize;

        /// <summary>A quest without it has no ranking.</summary>
        public string? PlayFabLeaderBoard { get; } = playFabLeaderBoard;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
