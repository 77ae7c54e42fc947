/*
 * Collects the inventory page by page, following continuation tokens until one comes back null or
 * empty; a failed page discards what was gathered and yields null.
 */
using Contract;

namespace PlayFabExtensions.Api.Economy_v2;

public sealed class GetInventoryItem
{
    public async Task<IReadOnlyList<ItemInstance>?> Execute()
    {
        List<ItemInstance> items = [];
        string? token = null;
        // The test for page 0 lets the first request go out while the token is still null. If that
        // answer brings a token and the next brings none, two requests are made.
        for (var page = 0; page == 0 || !string.IsNullOrEmpty(token); page++)
        {
            var result = await Operations.GetInventoryItems.Send(new(token), PlayFabManager.Instance.AuthContext)
                .OrReport("GetInventoryItem failed.\n ");
            if (result is null)
            {
                return null;
            }

            items.AddRange(result.Items.Logged($"GetInventoryItem success.\nPage [{page}]\n") ?? []);
            token = result.ContinuationToken;
        }

        return items;
    }
}
