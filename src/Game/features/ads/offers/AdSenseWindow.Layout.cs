/*
 * Builds the full-size window, with the character and the offer list sharing the width 2 to 3, and
 * fills the fields that Initialize and the update methods rely on.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Feature.LeaveReward;
using Orbelin.Client.Feature.NaviCharacter;

namespace Orbelin.Client.Feature.AdSense;

public sealed partial class AdSenseWindow
{
    public static readonly Template<AdSenseWindow> Template = new(window =>
    {
        // Only the template is kept here; a window is created from it each time an idle reward is
        // to be shown.
        window.leaveRewardWindowTemplate = LeaveRewardWindow.Template;
        window.scrollView = Skin.Scroll();
        // Rows are created under the scroll view's content root, so the scroll view must be
        // assigned first.
        window.receiveItemTemplate = new TemplateRef(AdSenseReceiveView.Template, window.scrollView.ContentRoot);
        return Skin.Window(
            title: Skin.Heading(TextData.Home.AdsenseWindow_Title),
            body: Skin.Split(
                (window.naviCharacterController = NaviCharacterController.Template.Create()).Share(2),
                Skin.Column(
                        window.resetTimeText = Skin.Note().Aligned(Anchor.Right),
                        window.scrollView.Containing(
                            window.emptyMessageText = Skin.EmptyNotice(TextData.Home.AdsenseWindow_EmptyMessage)))
                    .Spaced(Gap.Small).Share(3)),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Full,
            animation: window.animationController = Skin.WindowAnimation());
    });
}
