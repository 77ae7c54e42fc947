namespace PlayFab;

/// <summary>Why a call to the backend failed. <see cref="HttpCode"/> is 0 when no status said so.</summary>
public sealed record PlayFabError
{
    public int HttpCode { get; init; }

    public string? HttpStatus { get; init; }

    public PlayFabErrorCode Error { get; init; }

    public string? ErrorMessage { get; init; }

    public IReadOnlyDictionary<string, string[]>? ErrorDetails { get; init; }

    public string? RequestId { get; init; }

    public uint? RetryAfterSeconds { get; init; }
}
