/*
 * Builds the reward window, with the staff character beside a message and a scrolling grid of
 * thumbnails. The grid starts empty; ShowRewards adds thumbnails through the template reference
 * stored here.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.LeaveReward;

public sealed partial class LeaveRewardWindow
{
    public static readonly Template<LeaveRewardWindow> Template = new(window =>
    {
        // Held in a local because it is used twice: as the parent for new thumbnails and as the
        // content of the scroll. Both must be the same grid, or the thumbnails would land outside
        // the scroll.
        var grid = Skin.Grid(160, 160, columns: 5).Centered();
        window.thumbnailTemplate = new TemplateRef(ThumbnailView.Template, grid);
        return Skin.Window(
            title: Skin.Heading(TextData.Home.LeaveRewardWindow_Title),
            body: Skin.Split(
                (window.naviCharacterController = NaviCharacterController.Template.Create()).Share(2),
                Skin.Column(
                        Skin.Paragraph(TextData.Home.LeaveRewardWindow_Message),
                        Skin.Well(Skin.Scroll(grid)))
                    .Spaced(Gap.Medium).Share(3)),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Full);
    });
}
