namespace Contract;

/// <summary>
/// Holds nothing but <see cref="NewlyCreated"/> when the code of a new account was already taken.
/// <see cref="InfoResultPayload"/> is there only when the request asked for it.
/// </summary>
public sealed record LoginResult(
    bool NewlyCreated,
    string? PlayFabId = null,
    EntityToken? EntityToken = null,
    AuthenticationContext? AuthenticationContext = null,
    CombinedInfoResult? InfoResultPayload = null);
