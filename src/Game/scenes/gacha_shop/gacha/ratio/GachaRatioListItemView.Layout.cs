/*
 * Builds the card for one pool entry, a row of thumbnail, name and chance, and assigns the three
 * fields that UpdateContents writes to.
 */
namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaRatioListItemView
{
    public static readonly Template<GachaRatioListItemView> Template = new(item =>
        Skin.ListItem(144, Skin.Card(Skin.Row(
                item.thumbnailView = Skin.Thumbnail(112),
                item.nameText = Skin.Strong().Share(),
                item.ratioText = Skin.Number(TextSize.Heading).OneLine())
            .Spaced(Gap.Large))
            .Padded(Gap.Medium, Gap.Small).Centered()));
}
