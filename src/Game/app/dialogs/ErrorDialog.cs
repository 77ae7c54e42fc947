using Modules.TextData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Home;

namespace Orbelin.Client;

/// <summary>Tells the player of a failure, one at a time.</summary>
public static class ErrorDialog
{
    private static readonly RunLocal<bool> opened = new();
    private static readonly RunLocal<bool> forceDisable = new();

    /// <summary>What happens when the dialog closes.</summary>
    public enum ActionType
    {
        None,
        ReturnToTitle,
        TransitionToHome,
    }

    /// <summary>While set, <see cref="Open"/> shows nothing.</summary>
    public static bool ForceDisable
    {
        get => forceDisable.Value;
        set => forceDisable.Value = value;
    }

    /// <summary>Completes when the dialog has closed. A message that is dropped does not run its action.</summary>
    public static async Task Open(string message, ActionType action = ActionType.None, int? errorCode = null)
    {
        if (ForceDisable || opened.Value)
        {
            return;
        }

        opened.Value = true;
        var title = errorCode is { } code
            ? TextData.Format(TextData.Common.ErrorCodeDialogTitle, code)
            : TextData.Get(TextData.Common.Error);
        var dialog = CommonDialog.Create(
            CommonDialog.Type.Close, title, message, CommonDialog.DefaultWidth, isGlobal: true)!;
        dialog.OnCloseAsObservable().Subscribe(_ => OnCloseAction(action));
        await PopupManager.Open(dialog, isGlobal: true, inputProtect: true);
        await dialog.Wait();
        opened.Value = false;
    }

    public static void OnCloseAction(ActionType action)
    {
        switch (action)
        {
            case ActionType.TransitionToHome:
                SceneManager.Instance.Transition(new HomeSceneArgument(), registerHistory: false, LoadSceneMode.Single);
                break;
            case ActionType.ReturnToTitle:
                SystemModel.Instance.ForceTransitionToTitle();
                break;
        }
    }
}
