/*
 * Maps the rank ranges of a challenge quest to reward ids. OnSetup groups the rows by QuestId in
 * order of StartRank, and GetRecordsByQuestId hands out a quest's whole group; picking the range
 * that holds a given rank is left to the caller.
 */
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
    public sealed class Record(uint Id, uint QuestId, uint StartRank, uint EndRank, uint RewardId)
    {
        public uint Id { get; } = Id;
        public uint QuestId { get; } = QuestId;
        /// <summary>
        /// With StartRank 4 and EndRank 10, ranks 4 and 10 both get this reward, and rank 11 needs
        /// another row.
        /// </summary>
        public uint StartRank { get; } = StartRank;
        public uint EndRank { get; } = EndRank;
        public uint RewardId { get; } = RewardId;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
