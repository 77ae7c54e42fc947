/*
 * Builds the row of one product: a stretched background, the icon with its glow, name and
 * description, price and buy button, and the badge. The template's body sets the atlas and the
 * entrance animation, while Row assigns the controls that ShopListItemView fills later.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Animation;

namespace Orbelin.Client.Scene.Shop;

public sealed partial class ShopListItemView
{
    public static readonly Template<ShopListItemView> Template = new(item =>
    {
        // Set while the row is built, because the item's Initialize wraps this atlas in a sprite
        // cache.
        item.shopAtlas = SkinArt.Atlas("Shop");
        var row = Skin.EnteringListItem(208, Row(item));
        // The animation is looked up on the row that EnteringListItem returns; the item calls it
        // without a null check, so the row must carry one.
        item.enterAnimation = row.GetComponent<ListItemEnterAnimation>()!;
        return row;
    });

    private static EngineObject Row(ShopListItemView item) =>
        Skin.Stack(
                item.bgImage = Skin.Picture().Configured(image => image.Image.Fit = ImageFit.Stretch).Stretched(),
                Skin.Row(
                        Skin.Stack(
                                item.glowObject = Skin.Glow(224).Owner,
                                item.iconImage = Skin.Icon(144))
                            .Fixed(144, 144),
                        Skin.Column(
                                item.nameText = Skin.Heading().Outlined(),
                                item.descriptionText = Skin.Note().Outlined())
                            .Spaced(Gap.None).Share(),
                        Skin.Column(
                                Skin.Amount(item.priceIcon = Skin.Icon(IconSize.Small), item.priceText = Skin.Number()),
                                item.buyButton = Skin.Button(key: TextData.Shop.BuyButton).Compact())
                            .Spaced(Gap.Small).Fixed(width: 240))
                    .Spaced(Gap.Large).Padded(new Insets(Gap.Medium, Gap.Small, Gap.Large, Gap.Small)).Stretched(),
                item.badge = Skin.Badge())
            .Named("ShopRow");
}
