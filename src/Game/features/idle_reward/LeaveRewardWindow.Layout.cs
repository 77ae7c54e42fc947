/*
 * Builds the reward window, with the staff character on one side and the message above a reward
 * grid on the other. The template fills the fields that SetContents and Prepare use, so the window
 * must be built before rewards are handed to it.
 */
using Modules.TextData;
using Orbelin.Client.Feature.NaviCharacter;

namespace Orbelin.Client.Feature.LeaveReward;

public sealed partial class LeaveRewardWindow
{
    /// <summary>
    /// The grid puts five rewards on a line, so twelve rewards take three lines of five, five and
    /// two.
    /// </summary>
    public static readonly Template<LeaveRewardWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Home.LeaveRewardWindow_Title),
            body: Skin.Split(
                (window.naviCharacterController = NaviCharacterController.Template.Create()).Share(2),
                Skin.Column(
                        Skin.Paragraph(TextData.Home.LeaveRewardWindow_Message),
                        Skin.Well(Skin.List(
                                window.rewardsGridListView = new LeaveRewardGridListView { GridLineElementCount = 5 },
                                LeaveRewardGridListItemView.Template))
                            .Padded(Gap.Small).Filling())
                    .Share(3)),
            buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
            size: WindowSize.Full,
            animation: window.animationController = Skin.WindowAnimation()));
}
