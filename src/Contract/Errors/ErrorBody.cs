using PlayFab;

namespace Contract;

/// <summary>The body of an answer that is not a success.</summary>
public sealed record ErrorBody(
    int Code = 0,
    string? Status = null,
    PlayFabErrorCode ErrorCode = default,
    string? ErrorMessage = null,
    Dictionary<string, string[]>? ErrorDetails = null,
    uint? RetryAfterSeconds = null);
