/*
 * Lays out one gift row: an icon, a column with the title and two dated lines, a row for the
 * reward thumbnails, and the receive button. The template fills the fields that UpdateContents
 * later writes to. Thumbnails are not made here, as their number depends on the gift.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.GiftBox;

public sealed partial class GiftBoxScrollItemView
{
    private const float RewardSize = 112;

    public static readonly Template<GiftBoxScrollItemView> Template = new(item =>
    {
        // Kept on the item because Show needs the same size later, when it fixes each thumbnail it
        // has filled.
        item.thumbnailSize = new(RewardSize, RewardSize);
        // The row's height follows from the reward size, 112 plus the wide gap.
        return Skin.ListItem(RewardSize + Gap.Wide, Skin.Card(Skin.Row(
                Skin.Icon(Glyph.Gift, IconSize.Large),
                Skin.Column(
                        item.titleText = Skin.Strong(),
                        item.createAtRoot = Skin.Row(
                            Skin.Icon(Glyph.Mail, IconSize.Small),
                            Skin.Note(TextData.Home.GiftBoxWindow_SentLabel).OneLine(),
                            item.createAt = Skin.Note().OneLine()).Spaced(Gap.Small).Owner,
                        item.receiveLimitRoot = Skin.Row(
                            Skin.Icon(Glyph.Clock, IconSize.Small),
                            Skin.Note(TextData.Home.GiftBoxWindow_LimitLabel).OneLine(),
                            item.receiveLimit = Skin.Note().OneLine()).Spaced(Gap.Small).Owner)
                    .Spaced(Gap.None).Share(),
                (item.rewardItemTemplate =
                    new TemplateRef(ThumbnailView.Template, Skin.Row().Spaced(Gap.Small))).Parent,
                item.receiveButton = Skin.Button(ButtonKind.Normal, TextData.Home.GiftBoxWindow_ReceiveButton)
                    .Compact()))
            .Padded(Gap.Large, Gap.Small));
    });
}
