/*
 * Builds the top page of the draws: the list of select buttons first, then the stage with the
 * character's picture and name beside the offer. The template calls Stage and Offer once each;
 * they are instance methods because they assign the view's fields while they build.
 */
using Modules.TextData;
using Modules.UI.VirtualScroll;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaTopView
{
    public static readonly Template<GachaTopView> Template = new(view =>
    {
        // Only the template is stored here, so building the page does not build the ratio window.
        view.gachaRatioWindowTemplate = GachaRatioWindow.Template;
        return Skin.Column(
                view.selectButtonListView = GachaSelectButtonListView.Template.Create(),
                Skin.Split(view.Stage(), Skin.Column(Skin.Spacer(), view.Offer()).Fixed(width: 920)).Filling())
            .Spaced(Gap.Large);
    });

    /// <summary>
    /// Both parts hang from the bottom, with the picture 24 units off its anchor.
    /// </summary>
    private EngineObject Stage() => Skin.Stack(
        illustrationImage = GachaSwapIllustrationView.Template.Create().Pinned(Anchor.Bottom, 0, -24),
        characterInfoView = GachaCharacterInfoView.Template.Create().Floating(Anchor.Bottom));

    /// <summary>
    /// The heading and the pickup list share pickupRoot, so they can be shown or hidden as one. The
    /// held currencies and the ratio button stand between them and the draw buttons.
    /// </summary>
    private EngineObject Offer() => Skin.Panel(
            pickupRoot = Skin.Column(
                    Skin.Heading(TextData.Gacha.Pickup),
                    Skin.List(
                            pickupListView = new GachaPickupListView(),
                            GachaPickupListItemView.Template,
                            Direction.Horizontal)
                        .Fixed(height: 192))
                .Spaced(Gap.Small),
            Skin.Row(
                gachaUserItemListView = GachaUserItemListView.Template.Create(),
                Skin.Spacer(),
                gachaRatioButton = Skin.Button(ButtonKind.Normal, TextData.Gacha.GachaRatio, Glyph.Info).Compact()),
            gachaButtonListView = GachaButtonListView.Template.Create())
        .Spaced(Gap.Large);
}
