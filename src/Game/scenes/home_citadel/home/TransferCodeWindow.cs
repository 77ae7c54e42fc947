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
    private UIInputField transferCodeInputField = null!;
    private UIButton copyButton = null!;
    private UIButton transferCodeButton = null!;
    private UIButton closeButton = null!;
    private float? uploadCooldown;
    private bool initialized;

    protected override Task Prepare()
    {
        Initialize();
        userCodeText.text = UserModel.Instance.UserCode ?? "";
        transferCodeInputField.text = "";
        UpdateTransferCodeButton();
        return Task.CompletedTask;
    }

    private static Task UserCodeCopy()
    {
        Application.Host.Clipboard = UserModel.Instance.UserCode ?? "";
        return CommonDialog.Tell("", TextData.Get(TextData.Window.TransferCodeWindow_CopyUserCodeMessage));
    }

    private static async Task<bool> Upload(string transferCode)
    {
        var (backend, path) = (PlayFabManager.Instance, LocalDataManager.Instance.GetFilePath<SaveData>());
        using var block = new BlockInput();
        var isCodeStored = await backend.SetTransferCode(transferCode);
        return await backend.UploadFile(path) && isCodeStored;
    }

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        transferCodeInputField.InputField.ValueChanged.Subscribe(_ => UpdateTransferCodeButton()).AddTo(this);
        transferCodeButton.OnClick(UploadTransfer);
        copyButton.OnClick(UserCodeCopy);
        closeButton.OnClick(() => Close());
    }

    private void UpdateTransferCodeButton() =>
        transferCodeButton.interactable = uploadCooldown is null && transferCodeInputField.text.Length > 0;

    private async Task UploadTransfer()
    {
        if (uploadCooldown is not null)
        {
            return;
        }

        var isUploaded = await Upload(transferCodeInputField.text);
        UploadCooldown().Forget();
        if (!isUploaded)
        {
            await CommonDialog.Tell(
                TextData.Get(TextData.Window.UploadFailedDialog_Title),
                TextData.Get(TextData.Window.UploadFailedDialog_Message));
            return;
        }

        // Only now: a save that was locked before its upload would lock the new device too.
        SystemModel.Instance.SaveDataLockDown(true);
        await CommonDialog.Tell(
            TextData.Get(TextData.Window.UploadSuccessDialog_Title),
            TextData.Get(TextData.Window.UploadSuccessDialog_Message));
        SystemModel.Instance.ForceTransitionToTitle();
    }

    private async Task UploadCooldown()
    {
        uploadCooldown = UploadCooldownTime;
        UpdateTransferCodeButton();
        while (uploadCooldown > 0)
        {
            await Frame.Next(DestroyToken);
            uploadCooldown -= Time.Delta;
        }

        uploadCooldown = null;
        UpdateTransferCodeButton();
    }
}
