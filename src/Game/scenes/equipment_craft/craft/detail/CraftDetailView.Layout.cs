/*
 * Builds the view tree of the detail panel and fills the fields that the rest of CraftDetailView
 * works with. The recipe column and the anvil stage are made by separate methods, and each assigns
 * its fields while the tree is being put together, so they are ready before Initialize uses them.
 */
using Modules.TextData;
using Modules.UI.Focus;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Scene.Forge;

namespace Orbelin.Client.Scene.Craft;

public sealed partial class CraftDetailView
{
    public static readonly Template<CraftDetailView> Template = new(view =>
    {
        view.craftResultWindowTemplate = CraftResultWindow.Template;
        return Skin.Row(view.Recipe().Fixed(width: 672), view.Stage()).Aligned(Anchor.Right);
    });

    // It lies over the panel, so that its sparks do too.
    private CraftAnimationView Stage()
    {
        // Taken out of the row's layout, so the stage claims no width beside the 672 wide recipe
        // panel and is placed by its anchor alone.
        craftAnimation = CraftAnimationView.Template.Create().IgnoringLayout().Pinned(Anchor.BottomLeft);
        // The thumbnail sits inside the animation's product root but belongs to this view, which
        // loads its picture in SetDetail.
        craftAnimation.ProductRoot.Containing(thumbnailView = Skin.Thumbnail().Stretched());
        return craftAnimation;
    }

    private EngineObject Recipe() => Skin.Panel(
            titleText = Skin.Heading().Centered(),
            Skin.Row(
                    equipmentRankView = EquipmentRankView.Template.Create(),
                    equipRoleView = EquipRoleView.Template.Create())
                .Centered(),
            Skin.Section(TextData.Product.Status, craftStatusView = CraftStatusView.Template.Create()).Filling(),
            Skin.Section(
                TextData.Craft.CraftDetail_MaterialTitle,
                materialScrollView = Skin.ScrollRow(
                    MaterialStripView.MaterialThumbnailSize,
                    materialStrip = MaterialStripView.Template.Create())).Flexible(height: 0),
            Skin.Row(
                Skin.Amount(Skin.Icon(Glyph.Gold), costText = Skin.Number()).Share(),
                craftButton = Skin.Button(ButtonKind.Positive, TextData.Craft.CraftDetail_CraftButton, Glyph.Craft)
                    .With(new FocusTarget { FocusId = CraftButtonFocusId })))
        .Spaced(Gap.Small).Flexible(height: 1);
}
