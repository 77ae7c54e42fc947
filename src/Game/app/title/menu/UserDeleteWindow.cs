/*
 * Deletes the user's account data, but only after a check box has been ticked. Prepare clears the
 * box and the last result on each opening, and UpdateContents ties the delete button to the box. A
 * deletion that succeeds closes the window, tells the player and reloads the scene.
 */
using Modules.TextData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Title;

/// <summary>Deletes the save after a confirmation, and starts the title afresh.</summary>
public sealed partial class UserDeleteWindow : WindowBase
{
    private UIButton deleteButton = null!;
    private UIToggle confirmToggle = null!;
    private UIButton closeButton = null!;
    private bool initialized;

    /// <summary>Whether a deletion has succeeded.</summary>
    public bool Result { get; private set; }

    protected override Task Prepare()
    {
        Initialize();
        // A window opened again must not keep the tick or the result of the last time.
        Result = false;
        confirmToggle.isOn = false;
        // Called directly as well, because a box that was already clear may report no change.
        UpdateContents();
        return Task.CompletedTask;
    }

    public Task OpenUserDeleteResultDialog() => CommonDialog.Tell(
        TextData.Get(TextData.Title.UserDeleteResultWindow_Title),
        TextData.Get(TextData.Title.UserDeleteResultWindow_Message),
        isGlobal: false);

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        deleteButton.OnClick(UserDelete);
        closeButton.OnClick(() => Close(blockInput: true));
        confirmToggle.OnChangeAsObservable().Subscribe(_ => UpdateContents()).AddTo(this);
        initialized = true;
    }

    public void UpdateContents() => deleteButton.interactable = confirmToggle.isOn;

    public async Task UserDelete()
    {
        // Taken before the window closes, since the reload comes after that.
        var sceneManager = SceneManager.Instance;
        Result = await UserModel.Instance.Delete();
        if (Result)
        {
            // The order counts: the window closes, the player dismisses the result, and only then
            // does the reload replace the scene under the dialog.
            await Close(blockInput: true);
            await OpenUserDeleteResultDialog();
            sceneManager.Reload();
        }
    }
}
