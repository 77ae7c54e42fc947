/*
 * Walks a first launch in the order a player meets it: splash, title, terms of service, download.
 * The dialogs that could interrupt it are opened by hand over the title and closed again, so the
 * real path continues from an uncovered screen.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Download;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Boot;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Title;

namespace Game.Testing.Screens;

/// <summary>A new player's way from the splash to the download, and the dialogs that can bar it.</summary>
public sealed class TitleTour : Tour
{
    /// <summary>
    /// Starting without downloads is what brings up the download dialog at the end of the walk.
    /// </summary>
    protected override TestGame Start(TestGameOptions options) =>
        TestGame.Launch(Players.New, options with { HasDownloads = false });

    protected override void Walk()
    {
        Game.Host.StepSeconds(1.8);
        Show<BootScene>();
        Game.PassSplash();
        Game.Hurry(() => Game.Host.StepSeconds(6.6));
        Show<TitleScene>();

        ShowDialog("Maintenance", MaintenanceDialog.Open);
        ShowDialog("AppVersion", AppVersionDialog.Open);
        ShowDialog("RootHash", RootHashDialog.Open);
        ShowDialog("Error", () => ErrorDialog.Open(Game.Text(TextData.Common.Error_DownloadFailed), errorCode: 1001));
        ShowDialog("ServerFull", () => ErrorDialog.Open(Game.Text(TextData.Common.Error_ServerFull), errorCode: 507));

        // This view is created directly, so it must also be destroyed here, before the tap that
        // has to reach the title.
        var tracking = AppTrackingTransparencyView.Template.Create(PopupManager.Instance!.ParentInScene);
        Game.Do(tracking.Setup);
        Show<AppTrackingTransparencyView>(reachable: tracking);
        Game.Do(() => tracking.Owner.Destroy());

        Game.Tap();
        Show<ServiceWindow>();
        Game.Click(TextData.Home.ServiceWindow_Tab_PrivacyPolicy);
        Show<ServiceWindow>("Privacy");
        Game.Click(TextData.Home.ServiceWindow_AcceptButton);
        Show<CommonDialog>("Download");

        Game.Host.Click(Game.Window<CommonDialog>().AcceptButton);
        // Waits for a gauge past 0.3, so that the progress is pictured partly filled.
        Game.Host.StepUntil(() => Game.FindAll<UISlider>().Any(gauge => gauge.value > 0.3f));
        Show<DownloadProgressView>();
    }

    private void ShowDialog(string state, Func<Task> open)
    {
        // The task is not awaited, so the walk goes on to check the dialog while it is open.
        Game.Do(() => open().Forget());
        Show<CommonDialog>(state);
        Game.ClickOutside();
    }
}
