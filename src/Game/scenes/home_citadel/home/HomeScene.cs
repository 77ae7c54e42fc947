using Modules.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Home;

/// <summary>The hub. Its first entry after a login completes the start-up of the game.</summary>
public sealed partial class HomeScene : SceneBase<HomeSceneArgument, HomeViewModel>
{
    public override async Task Prepare()
    {
        viewModel.TransitionFromTitle = Argument!.TransitionFromTitle;
        if (viewModel.TransitionFromTitle)
        {
            await LoadMaster();
            await DropInfoManager.Instance.Build();
            IdleRewardModel.Instance.UpdateChargeSeconds();
        }
    }

    private static async Task LoadMaster()
    {
        var system = SystemModel.Instance;
        system.IsMasterLoaded = await MasterManager.Instance.LoadMaster();
        if (system.IsMasterLoaded)
        {
            // The models passed over the save while they had no tables to resolve it with.
            SaveDataManager.Load();
        }
    }
}
