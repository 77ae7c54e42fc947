/*
 * Builds the card for one offer, with name and limit on top, a description or reward row below and
 * the play button beside them. Building it also fills the view's fields, which Initialize and
 * Prepare use without null checks.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Module.UI;
using static Constants.AdSenseConstants;

namespace Orbelin.Client.Feature.AdSense;

public sealed partial class AdSenseReceiveView
{
    public static readonly Template<AdSenseReceiveView> Template = new(view =>
    {
        // One icon for each category that Prepare sends to SetupDetailDescription; SpecialAdsBonus
        // needs none because it shows reward thumbnails.
        view.iconDatas =
        [
            new(SkinArt.Of(Glyph.ActionPoint), AdSenseCategory.RecoveryActionPoint),
            new(SkinArt.Of(Glyph.Clock), AdSenseCategory.ReceiveIdleRewardSupplies),
            new(SkinArt.Of(Glyph.Fast), AdSenseCategory.ActionPointChargeBoost),
            new(SkinArt.Of(Glyph.Star), AdSenseCategory.ExpBoost),
        ];
        // Made before the card because it is used twice, as the parent of new thumbnails and as
        // the row that Prepare hides and shows.
        var rewards = Skin.Row().Spaced(Gap.Small);
        view.thumbnailTemplate = new TemplateRef(ThumbnailView.Template, rewards);
        return Skin.Card(Skin.Row(
                Skin.Column(
                        Skin.Row(
                            view.nameText = Skin.Heading().Share(),
                            view.receiveLimitText = Skin.Note().OneLine()),
                        view.descriptionRoot = Skin.Row(
                                view.descriptionIconImage = Skin.Icon(IconSize.Large),
                                view.descriptionText = Skin.Text().Share())
                            .Spaced(Gap.Medium),
                        view.rewardsRoot = rewards)
                    .Spaced(Gap.Small).Share(),
                view.receiveButton = Skin.Button(ButtonKind.Reward, TextData.Home.AdsenseWindow_ShowButton, Glyph.Play)
                    .Compact())
            .Spaced(Gap.Large))
            .Padded(Gap.Large, Gap.Medium);
    });
}
