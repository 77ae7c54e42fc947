using PlayFab;

namespace Services;

/// <summary>The outcome of a call to the backend: a payload or an error.</summary>
public sealed record BackendResult<T>(T? Payload, PlayFabError? Error = null)
    where T : class
{
    public static implicit operator BackendResult<T>(PlayFabError error) => new(null, error);
}
