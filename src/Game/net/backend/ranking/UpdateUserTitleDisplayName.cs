/*
 * Submits a new display name and returns the backend's answer, or null after a failure that
 * OrReport has reported.
 */
using Contract;

namespace PlayFabExtensions.Api;

public sealed class UpdateUserTitleDisplayName
{
    public async Task<DisplayNameResult?> Execute(string displayName)
    {
        var result = await Operations.UpdateUserTitleDisplayName.Send(new(displayName))
            .OrReport("UpdateUserTitleDisplayName failed.\n");
        return result.Logged("UpdateUserTitleDisplayName success.\n");
    }
}
