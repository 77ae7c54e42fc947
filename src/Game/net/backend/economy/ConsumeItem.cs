/*
 * Sends one item instance and a count under the manager's AuthContext, and yields null after a
 * failure that OrReport has reported.
 */
using Contract;

namespace PlayFabExtensions.Api.Economy_legacy;

public sealed class ConsumeItem
{
    public async Task<ConsumeItemResult?> Execute(string itemInstanceId, int consumeCount)
    {
        var result = await Operations.ConsumeItem
            .Send(new(itemInstanceId, consumeCount), PlayFabManager.Instance.AuthContext)
            .OrReport("ConsumeItem failed.\n ");
        return result.Logged("ConsumeItem success.\n");
    }
}
