using Extensions;
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.GiftBox;

public sealed partial class GiftBoxScrollItemView
{
    private const float RewardSize = 112;

    public static readonly Template<GiftBoxScrollItemView> Template = new(item =>
        Skin.ListItem(RewardSize + Gap.Wide, Skin.Card(Skin.Row(
                Skin.Icon(Glyph.Gift, IconSize.Large),
                Skin.Column(
                        item.titleText = Skin.Strong(),
                        Skin.Row(
                            item.createAt = Skin.Note().OneLine(),
                            item.receiveLimitRoot = Skin.Row(
                                Skin.Icon(Glyph.Clock, IconSize.Small),
                                item.receiveLimit = Skin.Note().OneLine()).Spaced(Gap.Small)).Spaced(Gap.Large))
                    .Spaced(Gap.Small).Share(),
                (item.rewardItemTemplate =
                    new TemplateRef(ThumbnailView.Template, Skin.Row().Spaced(Gap.Small))).Parent,
                item.receiveButton = Skin.Button(ButtonKind.Normal, TextData.Home.GiftBoxWindow_ReceiveButton)
                    .Compact()))
            .Padded(Gap.Large, Gap.Small)));
}
