/*
 * Lays out one mission row: the reward thumbnail, a middle column with the title, progress and
 * guide, and a right column with the completed text, receive button and check mark. It holds the
 * parts for each state at once; UpdateContents switches on those that fit the mission.
 */
using Modules.TextData;

namespace Orbelin.Client.Feature.Mission;

public sealed partial class MissionListItemView
{
    /// <summary>
    /// Sets both the thumbnail's size and, with the wide gap added, the row's height.
    /// </summary>
    private const float ThumbnailSize = 112;

    public static readonly Template<MissionListItemView> Template = new(item =>
        Skin.ListItem(ThumbnailSize + Gap.Wide, Skin.Card(Skin.Row(
                item.thumbnail = Skin.Thumbnail(ThumbnailSize),
                Skin.Column(
                        item.titleText = Skin.Strong(),
                        item.progressRoot = Skin.Row(
                            item.gauge = Skin.Gauge(figure: item.progressText = Skin.Strong().OneLine())).Owner,
                        item.guideRoot = Skin.Row((item.guideText = Skin.Note()).Share()).Owner)
                    .Spaced(Gap.Small).Share(),
                Skin.Column(
                        item.completeText = Skin.Strong(TextData.Home.MissionWindow_Completed)
                            .Colored(Palette.Gain).Centered(),
                        item.receiveButton = Skin.Button(ButtonKind.Normal, TextData.Home.MissionWindow_ReceiveButton)
                            .Compact(),
                        item.receivedObject = Skin.Icon(Glyph.Check, IconSize.Large).Owner)
                    .Spaced(Gap.Small).Centered().Fixed(width: 240)))
            .Padded(Gap.Medium, Gap.Small)));
}
