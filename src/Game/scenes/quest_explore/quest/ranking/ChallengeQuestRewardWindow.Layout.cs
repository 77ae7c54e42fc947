/*
 * Lays out the reward window, with the navigator character beside the list in shares of 2 to 3.
 * The widgets go to the fields that the rest of the class uses. The empty notice sits inside the
 * list, and UpdateScrollContents decides whether it shows.
 */
using Modules.TextData;
using Orbelin.Client.Feature.NaviCharacter;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class ChallengeQuestRewardWindow
{
    public static readonly Template<ChallengeQuestRewardWindow> Template = new(window => Skin.Window(
        title: Skin.Heading(TextData.Quest.ChallengeQuestRewardWindow_Title),
        body: Skin.Split(
            (window.naviCharacterController = NaviCharacterController.Template.Create()).Share(2),
            Skin.List(
                    window.rewardScrollView = new ChallengeQuestRewardScrollView(),
                    ChallengeQuestRewardScrollItemView.Template)
                .Containing(window.emptyMessageText = Skin.EmptyNotice(TextData.Quest.ChallengeQuestRewardWindow_Empty))
                .Share(3)),
        buttons: window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
        size: WindowSize.Full,
        animation: window.animationController = Skin.WindowAnimation()));
}
