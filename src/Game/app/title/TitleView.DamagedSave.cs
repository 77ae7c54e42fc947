/*
 * Handles a save that failed to load, for Enter, for a tap on the title and for LogIn.
 * ResolveDamagedSave asks one of two questions, depending on whether DeviceLogin has a user code,
 * and then restores the backup or sets the damaged save aside. Both ways end in loading the save
 * again, and only a load that succeeds counts as resolved.
 */
using Modules.TextData;
using Orbelin.Client.Module.Window;
using PlayFabExtensions;

namespace Orbelin.Client.Scene.Title;

// A save that cannot be read, or an emptied one, is never written over unasked: the player chooses between the
// server's copy of the account and a new game, and the new game only after saying so twice.
public sealed partial class TitleView
{
    private enum Answer
    {
        Waiting,
        Restore,
        NewGame,
    }

    /// <returns>True when a save that can be read, or an empty place for a new one, is now there.</returns>
    private async Task<bool> ResolveDamagedSave()
    {
        var userCode = DeviceLogin.UserCode;
        var answer = userCode is null ? await AskWithoutAccount() : await AskWithAccount(userCode);
        // The terms must be accepted before RestoreBackup logs in. Restore comes only from
        // AskWithAccount, so userCode is not null in that arm. Waiting gives false and leaves
        // isSaveUnreadable set, so the next tap asks again.
        var isResolved = answer switch
        {
            Answer.Restore => await ShowServiceConfirm() && await RestoreBackup(userCode!),
            Answer.NewGame => await ConfirmNewGame(),
            _ => false,
        };
        if (isResolved)
        {
            isSaveUnreadable = false;
            // Reads the new save for the label, and sets isSaveUnreadable again if even that read
            // fails.
            ShowUserCode();
        }

        return isResolved;
    }

    /// <summary>
    /// Rejecting means a new game here, not a way out; the way out is to decline in ConfirmNewGame.
    /// </summary>
    private static async Task<Answer> AskWithAccount(string userCode) => await CommonDialog.Ask(
        TextData.Get(TextData.Title.DamagedSave_Title),
        $"{TextData.Get(TextData.Title.SaveDataUnreadable)}\n\n"
            + TextData.Format(TextData.Title.DamagedSave_RestoreOrNewGame, userCode),
        accept: TextData.Get(TextData.Title.DamagedSave_RestoreButton),
        reject: TextData.Get(TextData.Title.DamagedSave_NewGameButton))
        ? Answer.Restore
        : Answer.NewGame;

    /// <summary>
    /// With no account there is nothing to restore, so accepting means a new game and closing
    /// changes nothing.
    /// </summary>
    private static async Task<Answer> AskWithoutAccount() => await CommonDialog.Ask(
        TextData.Get(TextData.Title.DamagedSave_Title),
        $"{TextData.Get(TextData.Title.SaveDataUnreadable)}\n\n{TextData.Get(TextData.Title.DamagedSave_NoAccount)}",
        accept: TextData.Get(TextData.Title.DamagedSave_NewGameButton),
        reject: TextData.Get(TextData.Common.Close))
        ? Answer.NewGame
        : Answer.Waiting;

    private static async Task<bool> ConfirmNewGame()
    {
        if (!await CommonDialog.Ask(
            TextData.Get(TextData.Title.NewGameConfirm_Title),
            TextData.Get(TextData.Title.NewGameConfirm_Message)))
        {
            return false;
        }

        // Reached only after the second yes. The damaged save goes first, so that Load does not
        // meet it again.
        SaveDataManager.SetAsideDamaged();
        return TryRead(SaveDataManager.Load);
    }

    private static async Task<bool> RestoreBackup(string userCode)
    {
        var (login, restored) = await FetchBackup(userCode);
        if (login is { } error)
        {
            await OpenLoginErrorWindow(error);
            return false;
        }

        if (!restored)
        {
            await CommonDialog.Tell(
                TextData.Get(TextData.Title.DamagedSave_Title),
                TextData.Get(TextData.Title.DamagedSave_NoBackup),
                isGlobal: false);
            return false;
        }

        if (!TryRead(SaveDataManager.Load))
        {
            return false;
        }

        await CommonDialog.Tell(
            TextData.Get(TextData.Title.DamagedSave_Title),
            TextData.Get(TextData.Title.DamagedSave_Restored),
            isGlobal: false);
        return true;
    }

    /// <summary>
    /// A non-null LoginError means that the login failed. Null with IsRestored false means that the
    /// login worked but no backup was restored, which RestoreBackup reports in a different dialog.
    /// </summary>
    private static async Task<(PlayFab.PlayFabError? LoginError, bool IsRestored)> FetchBackup(string userCode)
    {
        // Ends when this method returns, so the caller opens its dialogs with input free again.
        using var loading = new LoadingScope(blockInput: true);
        await PlayFabManager.Instance.Logout();
        var login = await PlayFabManager.Instance.Login(userCode);
        if (login.login is null)
        {
            // An empty error stands in when the login gave none; null would read as a successful
            // login.
            return (login.error ?? new PlayFab.PlayFabError(), false);
        }

        return (null, await SaveDataManager.RestoreBackup());
    }
}
