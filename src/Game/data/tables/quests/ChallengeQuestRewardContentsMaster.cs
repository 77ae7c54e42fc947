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

    public static Record[] GetRecordsByRewardId(uint rewardId) =>
        Instance.recordsByRewardIdCache.GetValueOrDefault(rewardId) ?? new Record[0];

    protected override void OnSetup() => recordsByRewardIdCache = Group(record => record.RewardId, record => record.No);

    protected override (uint, uint) GetRecordKey(Record record) => (record.RewardId, record.No);

    [MessagePackObject(true)]
    public sealed class Record(
        uint rewardId,
        uint no,
        ContentType contentType,
        uint contentId,
        uint amount)
    {
        public uint RewardId { get; } = rewardId;
        public uint No { get; } = no;
        public ContentType ContentType { get; } = contentType;
        public uint ContentId { get; } = contentId;
        public uint Amount { get; } = amount;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
