namespace Contract;

/// <summary>
/// The account that logged in. When it was made is unknown for an account made by a server that did not yet keep it.
/// </summary>
public sealed record UserAccountInfo(string PlayFabId, DateTime? Created, CustomIdInfo CustomIdInfo);
