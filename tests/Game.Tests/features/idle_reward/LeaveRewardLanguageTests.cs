using Constants;
using Modules.ExternalAssets;
using Orbelin.Client;
using Orbelin.Client.Feature.LeaveReward;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;

namespace Game.Tests.Features;

public sealed class LeaveRewardLanguageTests
{
    // Home shows while the patrol's window still waits for its pictures; a change of language then builds home again
    // (the scene is reloaded, as the language window does), which takes the window down with its cells.
    [Fact]
    public void Home_built_again_while_the_patrol_window_waits_for_its_pictures_takes_the_window_down_quietly()
    {
        using var game = TestGame.Start(Players.LateGame, new() { Language = Language.English });
        game.Host.Suspend(TimeSpan.FromHours(3));
        var pictures = new HeldLoads(path => path == ItemThumbnail.ItemThumbnailAtlasLoadPath);
        game.Host.Enter();
        ExternalAsset.Instance.SetLoadAssetHandler(pictures);
        SceneManager.Instance.Reload();
        game.Hurry(() => game.Host.StepUntil(
            () => pictures.Asked > 0 && !SceneManager.Instance.IsTransition,
            description: "home shown with the patrol's pictures still to come"));
        var window = Assert.IsType<LeaveRewardWindow>(PopupManager.Instance!.GetCurrentWindow());

        game.Host.Enter();
        LangageManager.Instance.SetLanguage(Language.Japanese);
        SceneManager.Instance.Reload();
        game.Hurry(() => game.Host.StepUntil(() => !window.IsAlive(), description: "the patrol window taken down"));
        pictures.Release();
        game.Settle();

        Assert.Equal(Scenes.Home, game.Scene);
        Assert.Null(game.TopWindow);
    }
}
