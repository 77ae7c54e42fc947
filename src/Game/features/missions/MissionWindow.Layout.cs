/*
 * Builds the mission window: the navi character beside the mission list, sharing the width 2 to 5,
 * above a close and a receive-all button. Creating the tree also fills the fields that Initialize
 * and Prepare work on.
 */
using Modules.TextData;
using Orbelin.Client.Feature.NaviCharacter;

namespace Orbelin.Client.Feature.Mission;

public sealed partial class MissionWindow
{
    /// <summary>
    /// The assignments inside the arguments run while the tree is built, so the fields declared
    /// null! are set before Initialize attaches handlers.
    /// </summary>
    public static readonly Template<MissionWindow> Template = new(window =>
        Skin.Window(
            title: Skin.Heading(TextData.Home.MissionWindow_Title),
            body: Skin.Split(
                (window.naviCharacterController = NaviCharacterController.Template.Create()).Share(2),
                (window.missionView = MissionView.Template.Create()).Share(5)),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.receiveAllButton =
                    Skin.Button(ButtonKind.Positive, TextData.Home.MissionWindow_ReceiveAllButton)),
            size: WindowSize.Widest,
            animation: window.animationController = Skin.WindowAnimation()));
}
