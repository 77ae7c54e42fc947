/*
 * Signs in with a user code and a transfer code, puts the downloaded save in place of the local
 * one, and tells the player how it went. Prepare wires the controls once and sets the transfer
 * button; a press runs UserTransfer, which leaves the work to FetchSave. Success closes the window
 * after its dialog, while any other result starts a cool-down. The button follows from three
 * things: both texts must be non-empty and transferCooldown must be null.
 */
using Extensions;
using Modules.InputControl;
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.Window;
using PlayFabExtensions;

namespace Orbelin.Client.Scene.Title;

/// <summary>Brings an account's save to this device, for its user code and a transfer code that works once.</summary>
public sealed partial class UserTransferWindow : WindowBase
{
    private const float TransferCooldownTime = 10;

    private UIInputField userCodeInputField = null!;
    private UIInputField transferCodeInputField = null!;
    private UIButton transferButton = null!;
    private UIButton closeButton = null!;
    /// <summary>Seconds left before another try; none while no cool-down runs.</summary>
    private float? transferCooldown;
    private bool initialized;

    protected override Task Prepare()
    {
        Initialize();
        UpdateTransferButton();
        return Task.CompletedTask;
    }

    private static async Task<TransferLoginResult> FetchSave(string userCode, string transferCode)
    {
        // Input is blocked until this method returns by any path, so it is free again before the
        // caller opens a dialog that has to be answered.
        using var block = new BlockInput();
        var backend = PlayFabManager.Instance;
        var login = await backend.TransferLogin(userCode, transferCode);
        if (login != TransferLoginResult.Success)
        {
            return login;
        }

        if (!await backend.DownloadFile(LocalDataManager.Instance.GetFilePath<SaveData>()))
        {
            // The login has succeeded by now, so it is undone; otherwise the device would stay
            // signed in to an account whose save it does not have.
            await backend.Logout();
            return TransferLoginResult.Failed;
        }

        // Load at once: the old record is still cached, and a suspend or a quit would write it over the new file.
        SaveDataManager.Load();
        // The code is spent last: a download that fails returns earlier and leaves it usable for
        // another try.
        await backend.DeleteTransferCode();
        return TransferLoginResult.Success;
    }

    public static Task OpenUserTransferSuccessDialog() => CommonDialog.Tell(
        TextData.Get(TextData.Window.UserTransferSuccessDialog_Title),
        TextData.Get(TextData.Window.UserTransferSuccessDialog_Message),
        isGlobal: false);

    public static Task OpenUserTransferFailedDialog(TransferLoginResult result) => CommonDialog.Tell(
        TextData.Get(TextData.Window.UserTransferFailedDialog_Title),
        TextData.Get(result == TransferLoginResult.Refused
            ? TextData.Window.UserTransferFailedDialog_Refused
            : TextData.Window.UserTransferFailedDialog_Message),
        isGlobal: false);

    public void Initialize()
    {
        // Prepare calls this each time, and a second pass would subscribe the handlers again.
        if (initialized)
        {
            return;
        }

        transferButton.OnClick(UserTransfer);
        closeButton.OnClick(() => Close(blockInput: true));
        // EveryValueChanged also emits the current text on subscribing. Skip(1) drops that, since
        // Prepare sets the button itself.
        Observable.EveryValueChanged(userCodeInputField, field => field.text).Skip(1)
            .Merge(Observable.EveryValueChanged(transferCodeInputField, field => field.text).Skip(1))
            .Subscribe(_ => UpdateTransferButton())
            .AddTo(this);
        initialized = true;
    }

    public void UpdateTransferButton() => transferButton.interactable =
        transferCooldown is null && userCodeInputField.text.Length > 0 && transferCodeInputField.text.Length > 0;

    public async Task UserTransfer()
    {
        // Guards a call that does not come through the button, which is already disabled during a
        // cool-down.
        if (transferCooldown.HasValue)
        {
            return;
        }

        var result = await FetchSave(userCodeInputField.text, transferCodeInputField.text);
        if (result == TransferLoginResult.Success)
        {
            await OpenUserTransferSuccessDialog();
            Close(blockInput: true).Forget(this);
        }
        else
        {
            // Started before the dialog and not awaited: the button is disabled before the dialog
            // opens, and the seconds run while it is being read.
            UserTransferCooldown().Forget(this);
            await OpenUserTransferFailedDialog(result);
        }
    }

    public async Task UserTransferCooldown()
    {
        transferCooldown = TransferCooldownTime;
        UpdateTransferButton();
        while (transferCooldown > 0)
        {
            transferCooldown -= Time.Delta;
            await Frame.Next(DestroyToken);
        }

        // The last step usually ends below zero. The checks test for null and not for zero, so
        // this line is what allows the next try.
        transferCooldown = null;
        UpdateTransferButton();
    }
}
