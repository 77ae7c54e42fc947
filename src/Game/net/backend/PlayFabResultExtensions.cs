/*
 * Counts a missing payload as a failure too, so callers may dereference Payload after false.
 */
using Services;

namespace Modules.PlayFabBridge;

public static class PlayFabResultExtensions
{
    public static bool HasError<T>(this BackendResult<T> result)
        where T : class =>
        result.Error is not null || result.Payload is null;
}
