/*
 * Fetches the catalog in one request under the manager's AuthContext; after a failure the null
 * answer skips the logging and is returned.
 */
using Contract;

namespace PlayFabExtensions.Api.Economy_legacy;

public sealed class GetCatalogItems
{
    public async Task<IReadOnlyList<CatalogItem>?> Execute()
    {
        var result = await Operations.GetCatalogItems.Send(new(), PlayFabManager.Instance.AuthContext)
            .OrReport("GetCatalogItems failed.\n ");
        return result?.Catalog.Logged("GetCatalogItems success.\n");
    }
}
