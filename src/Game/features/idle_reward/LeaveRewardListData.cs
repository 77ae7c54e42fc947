using Constants;

namespace Orbelin.Client.Feature.LeaveReward;

/// <summary>One content of an idle reward and how much of it came.</summary>
public sealed record LeaveRewardListData(ContentType ContentType, uint ContentId, uint? Num);
