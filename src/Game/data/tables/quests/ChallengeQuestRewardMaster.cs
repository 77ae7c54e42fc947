using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The reward for each range of ranks, both ends included.</summary>
public sealed class ChallengeQuestRewardMaster
    : Master<uint, ChallengeQuestRewardMaster, ChallengeQuestRewardMaster.Container, ChallengeQuestRewardMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByQuestIdCache = null!;

    public static Record[] GetRecordsByQuestId(uint questId) =>
        Instance.recordsByQuestIdCache.GetValueOrDefault(questId) ?? new Record[0];

    protected override void OnSetup() =>
        recordsByQuestIdCache = Group(record => record.QuestId, record => record.StartRank);

    protected override uint GetRecordKey(Record record) => record.Id;

    [MessagePackObject(true)]
    public sealed class Record(uint id, uint questId, uint startRank, uint endRank, uint rewardId)
    {
        public uint Id { get; } = id;
        public uint QuestId { get; } = questId;
        public uint StartRank { get; } = startRank;
        public uint EndRank { get; } = endRank;
        public uint RewardId { get; } = rewardId;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
