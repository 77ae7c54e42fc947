/*
 * Looks up catalog items by id in chunks, one request after another, and joins the answers in
 * chunk order; a failed chunk yields null for the whole call, so the caller gets no partial list.
 */
using Contract;
using Extensions;

namespace PlayFabExtensions.Api.Economy_v2;

public sealed class GetItems
{
    public async Task<IReadOnlyList<CatalogItem>?> Execute(string[] ids)
    {
        List<CatalogItem> items = [];
        // One id more than MaxIds makes two requests, logged as pages 0 and 1.
        foreach (var (page, chunk) in EnumerableExtensions.Chunk(ids, GetItemsRequest.MaxIds).Index())
        {
            var result = await Operations.GetItems.Send(new(chunk), PlayFabManager.Instance.AuthContext)
                .OrReport("GetItems failed.\n ");
            if (result is null)
            {
                return null;
            }

            items.AddRange(result.Items.Logged($"GetItems success.\nPage [{page}]\n") ?? []);
        }

        return items;
    }
}
