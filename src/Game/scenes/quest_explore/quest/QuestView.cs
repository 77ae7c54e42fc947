using Modules.View;
using Orbelin.Client.Feature.NaviCharacter;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class QuestView : ViewBase<QuestViewModel>
{
    private QuestContentsView contentsView = null!;

    internal QuestContentsView ContentsView => contentsView;

    internal NaviCharacterController NaviCharacterController { get; private set; } = null!;

    public void Initialize() => contentsView.Initialize();

    public async Task Prepare()
    {
        NaviCharacterController.Setup(TalkCategory.Quest);
        NaviCharacterController.Owner.SetActive(true);
        await NaviCharacterController.Load();
        await contentsView.Prepare();
        NaviCharacterController.Talk();
    }

    public void OnTransition() => contentsView.OnTransition();
}
