/*
 * Puts the navigator beside a panel 1152 wide with the tabs and the product list. The empty notice
 * sits inside the list, and ShopView switches it on when the shelf has no products.
 */
using Modules.TextData;
using Orbelin.Client.Feature.NaviCharacter;

namespace Orbelin.Client.Scene.Shop;

public sealed partial class ShopView
{
    public static readonly Template<ShopView> Template = new(view =>
        Skin.Split(
            view.naviCharacterController = NaviCharacterController.Template.Create().Filling(),
            Skin.Panel(
                    view.tabView = ShopTabView.Template.Create(),
                    Skin.List(view.shopListView = new ShopListView(), ShopListItemView.Template)
                        .Containing(view.emptyObject = Skin.EmptyNotice(TextData.Shop.ShopListEmptyMessage).Owner))
                .Fixed(width: 1152)));
}
