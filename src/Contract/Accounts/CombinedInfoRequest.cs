namespace Contract;

/// <summary>What a login is to answer with besides its ticket.</summary>
public sealed record CombinedInfoRequest(bool GetUserAccountInfo = false);
