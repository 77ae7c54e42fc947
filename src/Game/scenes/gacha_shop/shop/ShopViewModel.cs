using Modules.View;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.ShopConstants;

namespace Orbelin.Client.Scene.Shop;

public sealed class ShopViewModel : ViewModel
{
    public ShopTab Tab { get; private set; }

    private Subject<Unit>? onTabChange;

    /// <summary>The products on sale in a tab, in the shop's order.</summary>
    public static uint[] OpenShopContentsIds(ShopTab tab) =>
    [
        .. ShopMaster.GetAllRecords()
            .Where(product => product.ShopTab == tab && UserShopModel.Instance.IsOpenShopContent(product.ShopId))
            .OrderBy(product => product.SortOrder)
            .Select(product => product.ShopId),
    ];

    /// <summary>Sets the tab without telling anybody: the view is about to be built for it anyway.</summary>
    public void TabInitialize(ShopTab tab) => Tab = tab;

    public void SetTab(ShopTab tab)
    {
        if (tab == Tab)
        {
            return;
        }

        Tab = tab;
        onTabChange?.OnNext(Unit.Default);
    }

    public Observable<Unit> OnTabChangeAsObservable() => onTabChange ??= new();
}
