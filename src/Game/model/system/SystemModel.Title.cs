/*
 * Brings the player back to the title, either on demand or because of an error that is then shown
 * there. ForceTransitionToTitle cancels running transitions, releases sound, asset bundles and
 * input locks, and leaves the scene change to EnterTitle. Two flags keep this from overlapping:
 * forceTransition covers one return, errorDialogOpened lasts from the first error until its dialog
 * is closed.
 */
using Constants;
using Extensions;
using Modules.Devkit.Console;
using Modules.ExternalAssets;
using Modules.InputControl;
using Modules.Sound;
using Modules.TextData;
using Orbelin.Client.Scene.Title;
using Orbelin.Core.Sound;
using Reactive;

namespace Orbelin.Client.Model;

public sealed partial class SystemModel
{
    private bool forceTransition;

    // The title scene replaces the model before the dialog has closed.
    private static readonly RunLocal<bool> errorDialogOpened = new();

    /// <summary>Returns to the title and shows the error there. Until it is closed, others are ignored.</summary>
    public static void ErrorTransitionToTitle(ErrorCode errorCode, string? message)
    {
        if (errorDialogOpened.Value)
        {
            return;
        }

        errorDialogOpened.Value = true;
        // This does nothing if the title is already shown or on its way; the dialog opens in
        // either case.
        Instance.ForceTransitionToTitle();
        OpenErrorDialog(errorCode, message).Forget();
    }

    /// <summary>Drops whatever is going on and goes to the title, which rebuilds the models.</summary>
    public void ForceTransitionToTitle()
    {
        if (forceTransition)
        {
            return;
        }

        var scenes = SceneManager.Instance;
        var idleReward = IdleRewardModel.Instance;
        // A pending target counts before the current scene: while leaving the title for another
        // scene the return goes ahead, while heading for the title it is not needed.
        if ((scenes.TransitionTarget ?? scenes.Current?.Identifier) == Scenes.Title)
        {
            return;
        }

        scenes.TransitionCancel();
        var argument = new TitleSceneArgument { refresh = true };
        // Set before EnterTitle starts, since that method clears it at its end.
        forceTransition = true;
        ReleaseWhatScenesHold();
        scenes.CancelAllTransitionWait();
        scenes.ClearTransitionHistory();
        ObservableEx.FromAsyncTask(token => EnterTitle(argument, token)).Subscribe().AddTo(Disposable);
        idleReward.SetExitTime();
    }

    private static void ReleaseWhatScenesHold()
    {
        IntroLoopPlayer.Instance.Stop();
        SoundManagement.Instance.StopAll();
        BgmManager.Instance.ClearChangeTime();
        if (ExternalAsset.Initialized)
        {
            // With false, objects already loaded from the bundles survive, as the old scene is
            // still there at this point.
            ExternalAsset.UnloadAllAssetBundles(unloadAllLoadedObjects: false);
        }

        BlockInputManager.Instance.ForceUnlock();
        Application.Host.KeepsScreenAwake = false;
    }

    private static async Task OpenErrorDialog(ErrorCode errorCode, string? message)
    {
        // Waits for the title to be current, so the dialog does not open in the scene being
        // dropped.
        await Frame.Until(() => SceneManager.Instance.Current?.Identifier == Scenes.Title);
        Debug.Log($"Error: {errorCode}");
        message = message.IsNullOrEmpty() ? TextData.Get(TextData.Common.ErrorCodeDialogMessage) : message;
        await ErrorDialog.Open(message, ErrorDialog.ActionType.None, (int)errorCode);
        errorDialogOpened.Value = false;
    }

    private async Task EnterTitle(TitleSceneArgument argument, CancellationToken token)
    {
        var scenes = SceneManager.Instance;
        await scenes.UnloadAllCacheScene().WaitAsync(token);
        // Cancels again because another transition may have begun while the cached scenes were
        // unloading.
        scenes.TransitionCancel();
        scenes.Transition(argument, registerHistory: false, LoadSceneMode.Single);
        await Frame.Next(token);
        forceTransition = false;
        EngineConsole.Info(nameof(ForceTransitionToTitle));
    }
}
