using Extensions;
using Modules.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Tutorial;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Scene.Home;

/// <summary>The hub. Its first entry after a login completes the start-up of the game.</summary>
public sealed partial class HomeScene : SceneBase<HomeSceneArgument, HomeViewModel>
{
    private HomeView homeView = null!;
    private HomeTutorialController tutorialController = null!;

    public override Task Initialize() => homeView.Initialize();

    public override async Task Prepare()
    {
        viewModel.TransitionFromTitle = Argument!.TransitionFromTitle;
        if (viewModel.TransitionFromTitle)
        {
            await LoadMaster();
            await DropInfoManager.Instance.Build();
            IdleRewardModel.Instance.UpdateChargeSeconds();
        }

        if (BgmManager.Instance.GetPlayRequestBgmId(force: false) is { } bgmId)
        {
            SoundPlayer.Bgm(bgmId).Forget();
        }

        // A tutorial that was left elsewhere goes on in the scene that owns its step.
        if (TutorialManager.Instance.IsTutorial
            && TutorialTransition.GetTransitionArgument() is not HomeSceneArgument and var elsewhere)
        {
            SceneManager.Instance.TransitionCancel();
            SceneManager.Instance.Transition(elsewhere);
            return;
        }

        QuestModel.Instance.ReleaseLendingEquipments();
        await UserGiftBoxModel.Instance.FeacthGiftBox();

        // A failure on the way may have led back to the title.
        DestroyToken.ThrowIfCancellationRequested();

        // The day's bonus is made behind the cover too, so that it stands over home as the cover lifts.
        await Task.WhenAll(homeView.PrepareLoginBonus(), homeView.Prepare(), tutorialController.Prepare());
    }

    // Home is switched on and still covered: what awaits the player opens now, so that it stands over home as the
    // cover lifts rather than after home has shown bare.
    public override Task OnTransition()
    {
        homeView.Enter();
        return Task.CompletedTask;
    }

    public override void Enter() => tutorialController.Execute().Forget(this);

    /// <summary>Home lets go of nothing: the next entry finds it as it was left.</summary>
    public override Task Leave() => Task.CompletedTask;

    private static async Task LoadMaster()
    {
        var system = SystemModel.Instance;
        system.IsMasterLoaded = await MasterManager.Instance.LoadMaster(CancellationToken.None);
        if (system.IsMasterLoaded)
        {
            // The models passed over the save while they had no tables to resolve it with.
            SaveDataManager.Load();
        }
    }
}
