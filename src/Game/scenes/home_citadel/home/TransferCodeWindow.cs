/*
 * Sends the local save to the server under a code that the player picks, then locks the save here
 * and returns to the title. UploadTransfer holds the whole path: check the code, ask for consent,
 * upload, start the cooldown, report, lock. Each early return before the lock leaves this device
 * playable. The cooldown and the input text together decide whether the button can be pressed, and
 * UpdateTransferCodeButton has to run after either changes.
 */
using Contract;
using Extensions;
using Modules.InputControl;
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using PlayFabExtensions;

namespace Orbelin.Client.Scene.Home;

/// <summary>Leaves the save on the server for another device, and locks it on this one.</summary>
public sealed partial class TransferCodeWindow : WindowBase
{
    private const float UploadCooldownTime = 10;

    private UIText userCodeText = null!;
    private UIText codeRuleText = null!;
    private UIInputField transferCodeInputField = null!;
    private UIButton copyButton = null!;
    private UIButton transferCodeButton = null!;
    private UIButton closeButton = null!;
    /// <summary>
    /// Null when an upload may start; any number, even zero or less, still blocks it.
    /// </summary>
    private float? uploadCooldown;
    private bool initialized;

    protected override Task Prepare()
    {
        Initialize();
        userCodeText.text = UserModel.Instance.UserCode!;
        codeRuleText.text = CodeRule;
        transferCodeInputField.text = "";
        UpdateTransferCodeButton();
        return Task.CompletedTask;
    }

    public static Task UserCodeCopy()
    {
        Application.Host.Clipboard = UserModel.Instance.UserCode!;
        return CommonDialog.Tell(
            "", TextData.Get(TextData.Window.TransferCodeWindow_CopyUserCodeMessage), isGlobal: false);
    }

    /// <summary>
    /// Stores the code first and then sends the file, even if the code was refused. When the file
    /// fails, TooWeak is still passed on, since the player can act on it, and any other result
    /// becomes Failed: Stored with a failed file gives Failed. When the file arrives, the code's
    /// own result decides.
    /// </summary>
    private static async Task<TransferCodeResult> Upload(string transferCode)
    {
        var (backend, path) = (PlayFabManager.Instance, LocalDataManager.Instance.GetFilePath<SaveData>());
        // Holds the player's input through both server calls and lets go on every way out.
        using var block = new BlockInput();
        var stored = await backend.SetTransferCode(transferCode);
        if (!await backend.UploadFile(path))
        {
            return stored == TransferCodeResult.TooWeak ? stored : TransferCodeResult.Failed;
        }

        return stored;
    }

    /// <summary>The lock cannot be undone from here, so the player hears of it before anything is sent.</summary>
    private static Task<bool> ConfirmUpload() => CommonDialog.Ask(
        TextData.Get(TextData.Window.TransferCodeWindow_ConfirmTitle),
        TextData.Get(TextData.Window.TransferCodeWindow_ConfirmMessage),
        TextData.Get(TextData.Window.TransferCodeWindow_PasswordButton),
        TextData.Get(TextData.Common.Cancel));

    /// <summary>
    /// Uses the same minimum that the TooShort message names, so the hint and the refusal agree.
    /// </summary>
    private static string CodeRule =>
        TextData.Format(TextData.Window.TransferCodeWindow_CodeRule, TransferCodeRule.MinimumDrawnCharacters);

    /// <summary>Says why the code is refused: too few characters that show, or too common a code.</summary>
    private static Task TellRefusal(string code, TransferCodeFault fault)
    {
        if (fault != TransferCodeFault.TooShort)
        {
            return CommonDialog.Tell(
                TextData.Get(TextData.Window.TransferCodeWindow_WeakCodeTitle),
                TextData.Get(TextData.Window.TransferCodeWindow_EasyToGuess),
                isGlobal: false);
        }

        // Gives the number needed and then the number counted, so the player sees how many are
        // missing.
        var message = TextData.Format(
            TextData.Window.TransferCodeWindow_TooShort,
            TransferCodeRule.MinimumDrawnCharacters,
            TransferCodeRule.CountDrawn(code));
        return CommonDialog.Tell(
            TextData.Get(TextData.Window.TransferCodeWindow_TooShortTitle), message, isGlobal: false);
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        // The first value is the text already there at subscription, not an edit, so it is
        // skipped.
        Observable.EveryValueChanged(transferCodeInputField, field => field.text).Skip(1)
            .Subscribe(_ => UpdateTransferCodeButton())
            .AddTo(this);
        transferCodeButton.OnClick(UploadTransfer);
        copyButton.OnClick(UserCodeCopy);
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    /// <summary>
    /// Any text at all enables the button: the rule is only checked on the click, where TellRefusal
    /// can explain it.
    /// </summary>
    public void UpdateTransferCodeButton() =>
        transferCodeButton.interactable = uploadCooldown is null && transferCodeInputField.text.Length > 0;

    public async Task UploadTransfer()
    {
        if (uploadCooldown is not null)
        {
            return;
        }

        // Read once, so the code that was checked is the one that is sent, whatever happens to the
        // field during the dialogs.
        var transferCode = transferCodeInputField.text;
        // Here "not" binds to None alone, so fault is set exactly when there is one.
        if (TransferCodeRule.Fault(transferCode) is not TransferCodeFault.None and var fault)
        {
            await TellRefusal(transferCode, fault);
            return;
        }

        if (!await ConfirmUpload())
        {
            return;
        }

        var result = await Upload(transferCode);
        // Starts after every upload, good or bad, and is not awaited, so it runs on behind the
        // dialogs. A refused code or a cancelled question returns earlier and costs no wait.
        UploadCooldown().Forget(this);
        if (result == TransferCodeResult.TooWeak)
        {
            // A server with a stricter rule than this game's: the code passed here, so it is the common kind.
            await TellRefusal(transferCode, TransferCodeFault.EasyToGuess);
            return;
        }

        if (result != TransferCodeResult.Stored)
        {
            await CommonDialog.Tell(
                TextData.Get(TextData.Window.UploadFailedDialog_Title),
                TextData.Get(TextData.Window.UploadFailedDialog_Message),
                isGlobal: false);
            return;
        }

        // Only now: a save that was locked before its upload would lock the new device too.
        SystemModel.Instance.SaveDataLockDown(true);
        await CommonDialog.Tell(
            TextData.Get(TextData.Window.UploadSuccessDialog_Title),
            TextData.Get(TextData.Window.UploadSuccessDialog_Message),
            isGlobal: false);
        // Comes after the dialog has been answered, or the change of scene would cut the message
        // short.
        SystemModel.Instance.ForceTransitionToTitle();
    }

    /// <summary>
    /// Runs up to its first await within the call, so the block is in force before UploadTransfer
    /// goes on. With frames of 0.25 it takes 40 of them to bring 10 down to 0.
    /// </summary>
    private async Task UploadCooldown()
    {
        uploadCooldown = UploadCooldownTime;
        UpdateTransferCodeButton();
        while (uploadCooldown > 0)
        {
            uploadCooldown -= Time.Delta;
            await Frame.Next(DestroyToken);
        }

        // Back to null rather than left at zero, because the checks ask for null.
        uploadCooldown = null;
        UpdateTransferCodeButton();
    }
}
