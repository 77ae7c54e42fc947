/*
 * Joins the navi character and the tabbed contents of the quest scene. Prepare loads the
 * character, then prepares the contents, and lets the character talk only when both are done.
 * Initialize and OnTransition go straight on to the contents.
 */
using Modules.View;
using Orbelin.Client.Feature.NaviCharacter;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class QuestView : ViewBase<QuestViewModel>
{
    private QuestContentsView contentsView = null!;
    private NaviCharacterController naviCharacterController = null!;

    internal QuestContentsView ContentsView => contentsView;

    internal NaviCharacterController NaviCharacterController => naviCharacterController;

    public void Initialize() => contentsView.Initialize();

    public async Task Prepare()
    {
        naviCharacterController.Setup(TalkCategory.Quest);
        naviCharacterController.Owner.SetActive(true);
        await naviCharacterController.Load();
        await contentsView.Prepare();
        naviCharacterController.Talk();
    }

    public void OnTransition() => contentsView.OnTransition();
}
