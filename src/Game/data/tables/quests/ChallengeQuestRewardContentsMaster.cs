/*
 * Holds the contents of ranking rewards, several rows to a reward, and serves them by reward id.
 * OnSetup groups the rows by RewardId with No as the order, and GetRecordsByRewardId reads only
 * that grouping, so OnSetup must have run first.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What a ranking reward holds.</summary>
public sealed class ChallengeQuestRewardContentsMaster : Master<
    (uint, uint),
    ChallengeQuestRewardContentsMaster,
    ChallengeQuestRewardContentsMaster.Container,
    ChallengeQuestRewardContentsMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByRewardIdCache = null!;

    /// <summary>
    /// Returns the cached array itself, so callers must not write to it. An id without rows gives
    /// an empty array instead of null.
    /// </summary>
    public static Record[] GetRecordsByRewardId(uint rewardId) =>
        Instance.recordsByRewardIdCache.GetValueOrDefault(rewardId) ?? new Record[0];

    protected override void OnSetup() => recordsByRewardIdCache = Group(record => record.RewardId, record => record.No);

    /// <summary>
    /// RewardId repeats across the rows of one reward, so No is needed to tell them apart.
    /// </summary>
    protected override (uint, uint) GetRecordKey(Record record) => (record.RewardId, record.No);

    [MessagePackObject(true)]
    public sealed class Record(
        uint RewardId,
        uint No,
        ContentType ContentType,
        uint ContentId,
        uint Amount)
    {
        public uint RewardId { get; } = RewardId;
        public uint No { get; } = No;
        public ContentType ContentType { get; } = ContentType;
        public uint ContentId { get; } = ContentId;
        public uint Amount { get; } = Amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
