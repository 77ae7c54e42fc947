/*
 * Carries a tap from the login to the home scene. LoginStartProgress runs LogIn and ListContents
 * with input blocked, asks before a larger download, runs StartDownload and then goes home or
 * reports a failure. Each refused step passes its dialog to Refuse, which starts it and returns
 * false, so the chain stops while the dialog is still open. The dialog's answer and the download's
 * result travel in the fields acceptDonwload and updateResultStatus, which must be reset before
 * each attempt.
 */
using System.Globalization;
using Extensions;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Download;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Utility;
using PlayFab;
using PlayFabExtensions;
using Services;

namespace Orbelin.Client.Scene.Title;

// Dialogs are started and not awaited while input is blocked: the block must end before the player can answer.
public sealed partial class TitleView
{
    /// <summary>From this many mebibytes on, the player is asked before a download.</summary>
    public const int ConfirmationDownloadSize = 10;

    /// <summary>In mebibytes.</summary>
    public const int LargeDownloadSize = int.MaxValue;

    /// <summary>In bytes.</summary>
    public static float GetConfirmationDownloadSize() => ConfirmationDownloadSize * 1024f * 1024f;

    /// <summary>In bytes, as a single-precision number: 2^51.</summary>
    public static float GetLargeDownloadSize() => LargeDownloadSize * 1024f * 1024f;

    /// <summary>
    /// The order matters: the save is loaded before its lock is read, and the server data is
    /// fetched before the app status is judged. False means that the attempt is over; the player
    /// has to tap again.
    /// </summary>
    private async Task<bool> LogIn()
    {
        // Only damage that keeps the server from running stops the login. Damage with a running
        // server is merely told, by Enter.
        if (Application.FindService<ServerDataDamage>() is { IsServerRunning: false } damage)
        {
            return Refuse(OpenServerDataDamageWindow(damage));
        }

        if (!TryRead(SaveDataManager.Load))
        {
            // Makes the next tap begin with ResolveDamagedSave. Resolving the save from here
            // clears the flag but does not resume this login.
            isSaveUnreadable = true;
            return Refuse(ResolveDamagedSave());
        }

        if (SaveDataManager.Get().LockDown)
        {
            // The server query is awaited under the input block; the dialog it selects is only
            // started.
            return Refuse(await IsTakenOver() ? OpenSaveDataTakenOverWindow() : OpenSaveDataLockDownErrorWindow());
        }

        if (await UserModel.Instance.LoginPlayFab() is { } error)
        {
            return Refuse(OpenLoginErrorWindow(error));
        }

        return UserModel.Instance.IsLogin && await SystemModel.Instance.GetServerData() && PassesAppStatus();
    }

    /// <summary>
    /// The first matching arm wins, so developer mode or a review app passes even during
    /// maintenance and with a version that CheckAppVersion would turn down. Maintenance is reported
    /// before an outdated version.
    /// </summary>
    private static bool PassesAppStatus() => SystemModel.Instance switch
    {
        { DeveloperMode: true } or { IsReviewApp: true } => true,
        { IsMaintenance: true } => Refuse(MaintenanceDialog.Open()),
        var system => system.CheckAppVersion() || Refuse(AppVersionDialog.Open()),
    };

    private static async Task<bool> ListContents()
    {
        // Comes after LogIn, which has loaded the save and logged in to the server that receives
        // the copy.
        await SaveDataManager.BackupToPlayFab();
        if (!await ContentsUpdateManager.Instance.FetchInitalData())
        {
            return Refuse(OpenDownloadFailedWindow());
        }

        // LoginStartProgress asks the same manager for the download size straight after this, so
        // the list has to be complete by then.
        await ContentsUpdateManager.Instance.BuildRequireUpdateContents();
        return true;
    }

    /// <summary>
    /// Turns a dialog into a refusal: the task is started but not awaited, so the caller can return
    /// and release its input block. The constant false lets callers write it as their result.
    /// </summary>
    private static bool Refuse(Task explanation)
    {
        explanation.Forget();
        return false;
    }

    /// <summary>Asks before a large download, and leaves the answer in <see cref="acceptDonwload"/>.</summary>
    public async Task DownloadConfirmation(long totalFileSize)
    {
        // No is the starting answer, so a dialog that ends without a press on the accept button
        // counts as a refusal.
        acceptDonwload = false;
        var size = ByteDataUtility.GetBytesReadable(totalFileSize, "0.###");
        // The dialog of an earlier attempt is deleted first, so the field refers to one dialog at
        // a time.
        if (downloadConfirmDialog is { } previous)
        {
            EngineUtility.DeleteEngineObject(previous);
            downloadConfirmDialog = null;
        }

        var dialog = CommonDialog.Create(
            CommonDialog.Type.Default,
            TextData.Get(TextData.Title.DownloadConfirmationTitle),
            TextData.Format(TextData.Title.DownloadConfirmationText, size),
            CommonDialog.DefaultWidth, isGlobal: false)!;
        downloadConfirmDialog = dialog;
        dialog.AcceptButton.text = TextData.Get(TextData.Common.Yes);
        dialog.AcceptButton.OnRelease(_ => acceptDonwload = true);
        dialog.RejectButton.text = TextData.Get(TextData.Common.No);
        dialog.RejectButton.OnRelease(_ => acceptDonwload = false);
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
    }

    private static Task OpenDownloadFailedWindow() =>
        ErrorDialog.Open(TextData.Get(TextData.Common.Error_DownloadFailed));

    /// <summary>
    /// LogIn comes here only with a stopped server, Enter with either kind, so both texts are
    /// needed. The text names the damaged file.
    /// </summary>
    private static Task OpenServerDataDamageWindow(ServerDataDamage damage)
    {
        var explanation = damage.IsServerRunning
            ? TextData.Title.ServerDataDamaged_Replaced
            : TextData.Title.ServerDataDamaged_Stopped;
        return CommonDialog.Tell(
            TextData.Get(TextData.Title.ServerDataDamaged_Title),
            TextData.Format(explanation, damage.File),
            isGlobal: false);
    }

    public static Task OpenSaveDataLockDownErrorWindow() => CommonDialog.Tell(
        TextData.Get(TextData.Title.LockDownSaveDataLoginErrorWindow_Title),
        TextData.Get(TextData.Title.LockDownSaveDataLoginErrorWindow_Message),
        isGlobal: false);

    /// <summary>The player ID that the title shows is another device's now, and goes from this one.</summary>
    private async Task<bool> IsTakenOver()
    {
        // A null or empty user code gives false without a server query, and LogIn then shows the
        // plain lock-down message.
        if (SaveDataManager.Get().User.UserCode is not { Length: > 0 } userCode
            || !await PlayFabManager.Instance.IsTakenOver(userCode))
        {
            return false;
        }

        userCodeText.Owner.SetActive(false);
        return true;
    }

    private static Task OpenSaveDataTakenOverWindow() => CommonDialog.Tell(
        TextData.Get(TextData.Title.LockDownSaveDataTakenOver_Title),
        TextData.Get(TextData.Title.LockDownSaveDataTakenOver_Message),
        isGlobal: false);

    public static Task OpenLoginErrorWindow(PlayFabError error)
    {
        // The guarded arm must stay above the plain ban: it takes bans whose end can be read, and
        // the others fall through to the message without a date. Codes not listed get the default
        // message, but the dialog still receives their number.
        var message = error.Error switch
        {
            PlayFabErrorCode.AccountBanned when FindBanExpiry(error) is { } expiry =>
                TextData.Format(TextData.Window.PlayFabLoginErrorDialog_AccountBannedExpireAt, expiry),
            PlayFabErrorCode.AccountBanned => TextData.Get(TextData.Window.PlayFabLoginErrorDialog_AccountBanned),
            PlayFabErrorCode.AccountDeleted => TextData.Get(TextData.Window.PlayFabLoginErrorDialog_AccountDeleted),
            PlayFabErrorCode.ServerFull => TextData.Get(TextData.Common.Error_ServerFull),
            _ => TextData.Get(TextData.Window.PlayFabLoginErrorDialog_DefaultMessage),
        };
        return ErrorDialog.Open(message, ErrorDialog.ActionType.None, (int)error.Error);
    }

    /// <summary>
    /// Gives the end of a ban as local time, or null when the error holds no readable date.
    /// </summary>
    private static string? FindBanExpiry(PlayFabError error)
    {
        // Text without an offset is taken as UTC and text with one is converted, so ToLocalTime
        // receives UTC in both cases.
        const DateTimeStyles Universal = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        // Looks only at the first text of the first entry. Missing or empty details give null,
        // which TryParse turns down without an exception.
        var detail = error.ErrorDetails?.Values.FirstOrDefault()?.FirstOrDefault();
        return DateTime.TryParse(detail, CultureInfo.InvariantCulture, Universal, out var expiry)
            ? TimeUtility.ToLocalTime(expiry).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture)
            : null;
    }

    public async Task LoginStartProgress()
    {
        var contents = ContentsUpdateManager.Instance;
        // Success is the starting value because StartDownload leaves the status alone when there
        // is nothing to download, and the player must still reach the home scene.
        updateResultStatus = UpdateResultStatus.Success;
        // This scope closes before the size is looked at, so the confirmation below can be
        // answered.
        using (new LoadingScope(blockInput: true))
        {
            if (!await LogIn() || !await ListContents())
            {
                return;
            }
        }

        var size = contents.CalcRequireUpdateFileSize();
        // The limit is 10 * 1024 * 1024 = 10,485,760 bytes. A download of exactly that size asks;
        // one of 5,000,000 bytes starts unasked.
        if (size >= GetConfirmationDownloadSize())
        {
            acceptDonwload = false;
            await DownloadConfirmation(size);
            if (!acceptDonwload)
            {
                // Declining ends the attempt with the login done; the next tap goes through LogIn
                // again.
                return;
            }
        }

        // Lasts to the end of the method. The failure dialog below is therefore not awaited: the
        // block would outlive the wait, and the player could not answer.
        using var block = new BlockInput();
        await StartDownload();
        if (updateResultStatus == UpdateResultStatus.Success)
        {
            ViewModel.TransitionHomeScene();
        }
        else
        {
            OpenDownloadFailedWindow().Forget();
        }
    }

    public async Task StartDownload()
    {
        var contents = ContentsUpdateManager.Instance;
        progressView.ProgressTextFormat = TextData.Get(TextData.Title.ProgressFormat);
        // With nothing to fetch, no update starts, so the progress view is not shown and the tap
        // prompt stays.
        if (!contents.HasRequireUpdateContents())
        {
            return;
        }

        try
        {
            updateResultStatus = await contents.StartUpdate();
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
            {
                Debug.LogException(exception);
            }
        }

        if (updateResultStatus != UpdateResultStatus.Success)
        {
            Debug.LogError(updateResultStatus);
        }
    }
}
