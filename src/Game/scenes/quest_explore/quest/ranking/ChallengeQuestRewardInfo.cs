namespace Orbelin.Client.Scene.Quest;

/// <summary>A band of ranks, and the reward that it earns.</summary>
public sealed record ChallengeQuestRewardInfo(uint StartRank, uint EndRank, uint RewardId);
