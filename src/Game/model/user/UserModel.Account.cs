using Contract;
using Modules.LocalData;
using PlayFabExtensions;
using PlayFabError = PlayFab.PlayFabError;

namespace Orbelin.Client.Model;

public sealed partial class UserModel
{
    /// <summary>Logs in, with a new account if the save has none.</summary>
    /// <returns>The backend's error, or null.</returns>
    public async Task<PlayFabError?> LoginPlayFab()
    {
        var isFirstLogin = !HasAccount;
        await PlayFabManager.Instance.Logout();
        IsLogin = false;

        var result = await PlayFabManager.Instance.Login(UserCode);
        if (result.login is null)
        {
            return result.error;
        }

        if (result.login.NewlyCreated)
        {
            Stored.UserCode = result.userCode;
            UserCranName = DefaultCranName;
            SaveDataManager.Save();
            await ChangeCranName(UserCranName);
        }

        if (isFirstLogin)
        {
            StampInitialLogin();
            UserInitalModel.Instance.TakeInitData();
            SaveDataManager.Save();
        }

        IsLogin = true;
        return result.error;
    }

    /// <summary>The clan's name is also the account's name on the leaderboards. A failure keeps the old one.</summary>
    public async Task<DisplayNameResult?> ChangeCranName(string newCranName)
    {
        var result = await PlayFabManager.Instance.UpdateUserTitleDisplayName(newCranName);
        if (result != null)
        {
            UserCranName = newCranName;
            SaveDataManager.Save();
        }

        return result;
    }

    /// <summary>Gives the account up and deletes every local record. A failed step leaves them all.</summary>
    public async Task<bool> Delete()
    {
        using var loading = new LoadingScope(blockInput: true);
        if (!IsLogin)
        {
            await LoginPlayFab();
        }

        if (!IsLogin || !await PlayFabManager.Instance.DeleteTransferCode() || !await PlayFabManager.Instance.Logout())
        {
            return false;
        }

        LocalDataManager.DeleteAll();
        DeviceLogin.Forget();
        await Frame.Next();
        return true;
    }

    // The server's time can be fetched only after the login.
    private void StampInitialLogin() => Observable.EveryUpdate()
        .Prepend(Unit.Default)
        .Select(_ => SystemModel.Instance.CurrentUnixTime)
        .Where(now => now != 0)
        .Take(1)
        .Subscribe(now =>
        {
            Stored.InitialLogin = now;
            SaveDataManager.Save();
        })
        .AddTo(Disposable);
}
