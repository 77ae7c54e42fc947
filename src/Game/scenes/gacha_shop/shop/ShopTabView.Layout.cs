/*
 * Builds the normal and the blueprint tab, each containing the badge that SetBadge switches; the
 * blueprint tab also gets a focus target.
 */
using Modules.TextData;
using Modules.UI.Focus;

namespace Orbelin.Client.Scene.Shop;

public sealed partial class ShopTabView
{
    public static readonly Template<ShopTabView> Template = new(view => Skin.Tabs(
            view.normalTab = Skin.Tab(TextData.Shop.NormalTab, Glyph.Shop)
                .Containing(view.normalBadge = Skin.Badge()),
            view.blueprintTab = Skin.Tab(TextData.Shop.BlueprintTab, Glyph.Craft).With(new FocusTarget())
                .Containing(view.blueprintBadge = Skin.Badge())));
}
