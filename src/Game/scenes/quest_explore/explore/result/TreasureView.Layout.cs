/*
 * Builds the treasure scene in layers, from the backdrop up to the chest's root, and gives the
 * view the templates it needs later. No chest is made here: Setup creates one from the matching
 * template once the rarity is known.
 */
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class TreasureView
{
    public static readonly Template<TreasureView> Template = new(view =>
    {
        view.commonChestTemplate = ChestView.Common;
        view.rareChestTemplate = ChestView.Rare;
        view.epicChestTemplate = ChestView.Epic;
        view.legendaryChestTemplate = ChestView.Legendary;
        view.clearTreasureWindowTemplate = ClearTreasureWindow.Template;
        return Skin.Stack(
            view.backgroundImage = Skin.Backdrop(),
            view.screenButton = Skin.TapArea().Silent(),
            Skin.Ribbon(view.titleText = Skin.Heading().OfSize(TextSize.Title).OneLine())
                .Floating(Anchor.Top, 0, -Gap.Huge),
            view.chestRoot = Skin.Stack().Pinned(Anchor.Center, 0, -Gap.Huge).Sized(ChestView.Size, ChestView.Size));
    });
}
