/*
 * Answers ConsumeItem with the uses left, so a caller need not subtract the count itself.
 */
namespace Contract;

public sealed record ConsumeItemResult(string ItemInstanceId, int RemainingUses);
