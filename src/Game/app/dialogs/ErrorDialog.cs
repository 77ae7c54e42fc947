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
    public static Task Open(string message, ActionType action = ActionType.None, int? errorCode = null) =>
        ForceDisable ? Task.CompletedTask : GlobalDialogs.OpenOnce(opened, () =>
        {
            var title = errorCode is { } code
                ? TextData.Format(TextData.Common.ErrorCodeDialogTitle, code)
                : TextData.Get(TextData.Common.Error);
            var dialog = GlobalDialogs.Create(CommonDialog.Type.Close, title, message);
            dialog.OnCloseAsObservable().Subscribe(_ => OnCloseAction(action));
            return dialog;
        });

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
