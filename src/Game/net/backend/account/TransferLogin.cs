namespace PlayFabExtensions.Api;

public sealed class TransferLogin
{
    public async Task<bool> Execute(string userCode, string transferCode)
    {
        var login = await BackendCall.LogIn(userCode, create: false, transferCode).OrReport("TransferLogin failed.\n ");
        if (login is null)
        {
            return false;
        }

        if (login.EntityToken?.Entity is { } entity)
        {
            PlayFabManager.Instance.SetUserInfo(entity.Id, entity.Type);
        }

        DeviceLogin.Remember(userCode);
        PlayFabLog.Log($"Login success.\n UserCode : {userCode}");
        return true;
    }
}
