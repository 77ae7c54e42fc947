/*
 * Finds the distinct items that a group's draws cost and shows one view for each. SetRequireItems
 * hides the bar, rebuilds the views, waits for their icons and only then shows it again, so a
 * half-filled bar is not seen.
 */
using Constants;
using Extensions;
using Modules.View;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>How much the player holds of what the group's draws cost, crystals and gold aside.</summary>
public sealed partial class GachaUserItemListView : ViewBase<GachaViewModel>
{
    private TemplateRef userItemTemplate = null!;
    private List<GachaUserItemView> userItemViews = [];

    internal IReadOnlyList<GachaUserItemView> UserItemViews => userItemViews;

    /// <summary>Closed draws count too. The bar shows only when it has something to show.</summary>
    public async Task SetRequireItems(uint groupId)
    {
        Owner.SetActive(false);
        // Amounts are ignored: two draws costing 1 and 10 of the same item give one entry. A draw
        // without a price record throws here.
        var prices = GachaMaster.GetRecordsByGroupId(groupId)
            .Select(record => GachaPriceMaster.GetRecordByGachaPriceId(record.GachaPriceId).OrThrow())
            .Where(price => price.ContentType is not (ContentType.Crystal or ContentType.Gold))
            .DistinctBy(price => (price.ContentType, price.ContentId))
            .ToArray();
        // The earlier views stay in the list, hidden with the bar, until a later call replaces
        // them.
        if (prices.Length == 0)
        {
            return;
        }

        foreach (var view in userItemViews)
        {
            EngineUtility.DeleteEngineObject(view);
        }

        userItemViews = userItemTemplate.Instantiate<GachaUserItemView>(prices.Length)!;
        // Pairs views and prices by position, which works because one view was made for each
        // price.
        await Task.WhenAll(userItemViews.Zip(prices, Fill));
        Owner.SetActive(true);
    }

    private static async Task Fill(GachaUserItemView view, GachaPriceMaster.Record price)
    {
        var icon = await CommonAssetManager.Instance.GetIconSprite(price.ContentType, price.ContentId);
        view.Set(price.ContentType, price.ContentId, icon);
    }
}
