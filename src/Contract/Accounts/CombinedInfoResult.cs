namespace Contract;

/// <summary>What a login was asked to answer with: each part only when it was asked for.</summary>
public sealed record CombinedInfoResult(UserAccountInfo? AccountInfo = null);
