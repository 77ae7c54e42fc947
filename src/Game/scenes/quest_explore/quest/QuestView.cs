using Modules.View;
using Orbelin.Client.Feature.NaviCharacter;
using static Constants.GuildStaffConstants;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class QuestView : ViewBase<QuestViewModel>
{
    public QuestContentsView ContentsView { get; private set; } = null!;

    public NaviCharacterController NaviCharacterController { get; private set; } = null!;

    public void Initialize() => ContentsView.Initialize();

    public async Task Prepare()
    {
        NaviCharacterController.Setup(TalkCategory.Quest);
        NaviCharacterController.Owner.SetActive(true);
        await NaviCharacterController.Load();
        await ContentsView.Prepare();
        NaviCharacterController.Talk();
    }

    public void OnTransition() => ContentsView.OnTransition();
}
