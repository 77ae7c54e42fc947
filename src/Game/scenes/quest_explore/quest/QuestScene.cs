using Orbelin.Client.Feature;
using Extensions;
using Orbelin.Client.Module.ImageSpriteLoader;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Quest;

/// <summary>Where the player chooses what to play.</summary>
public sealed partial class QuestScene : SceneBase<QuestSceneArgument, QuestViewModel>
{
    private const string BackgroundSpriteLoadPath = "Contents/Background/bg_quest.png";

    private ImageSpriteLoader backgroundLoader = null!;
    private QuestView questView = null!;
    private HeaderView headerView = null!;
    private FooterView footerView = null!;
    private QuestTutorialController tutorialController = null!;

    public override Task Initialize()
    {
        headerView.Initialize();
        footerView.Initialize();
        questView.Initialize();
        return Task.CompletedTask;
    }

    public override async Task Prepare()
    {
        // The scene is cached, and the day or the storage may have changed since the last visit.
        viewModel.Refresh();
        viewModel.SetQuestSelection(Argument!.QuestId);
        await Task.WhenAll(questView.Prepare(), backgroundLoader.Load(BackgroundSpriteLoadPath));

        // The tutorial points at the first row of the list, which the views have only now made.
        await tutorialController.Prepare();
    }

    public override void Enter() => tutorialController.Execute().Forget(this);

    public override Task OnTransition()
    {
        questView.OnTransition();
        return Task.CompletedTask;
    }
}
