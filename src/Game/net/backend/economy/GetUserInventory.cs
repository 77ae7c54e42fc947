/*
 * Reads the inventory in one request, with no continuation token, under the manager's AuthContext;
 * null means a failure that OrReport has reported.
 */
using Contract;

namespace PlayFabExtensions.Api.Economy_legacy;

public sealed class GetUserInventory
{
    public async Task<IReadOnlyList<ItemInstance>?> Execute()
    {
        var result = await Operations.GetUserInventory.Send(new(), PlayFabManager.Instance.AuthContext)
            .OrReport("GetUserInventory failed.\n ");
        return result?.Inventory.Logged("GetUserInventory success.\n");
    }
}
