namespace Contract;

/// <summary>The user code under which the account logs in.</summary>
public sealed record CustomIdInfo(string CustomId);
