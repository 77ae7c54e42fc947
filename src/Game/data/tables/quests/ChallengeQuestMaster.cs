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
        uint QuestId,
        float ReSpawnScale,
        ulong TimeLimit,
        ulong ReSpawnTime,
        string? BossSpriteName,
        float[]? BoardBossPosition,
        float[]? BoardBossSize,
        string? PlayFabLeaderBoard)
    {
        public uint QuestId { get; } = QuestId;

        /// <summary>The percentage by which the enemies grow with each respawn.</summary>
        public float ReSpawnScale { get; } = ReSpawnScale;

        /// <summary>The seconds that a run lasts.</summary>
        public ulong TimeLimit { get; } = TimeLimit;

        /// <summary>The seconds from the end of a run to the respawn.</summary>
        public ulong ReSpawnTime { get; } = ReSpawnTime;

        public string? BossSpriteName { get; } = BossSpriteName;
        public float[]? BoardBossPosition { get; } = BoardBossPosition;
        public float[]? BoardBossSize { get; } = BoardBossSize;

        /// <summary>A quest without it has no ranking.</summary>
        public string? PlayFabLeaderBoard { get; } = PlayFabLeaderBoard;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
