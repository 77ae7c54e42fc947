using Contract;
using Extensions;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Config;
using PlayFab;

namespace PlayFabExtensions;

/// <summary>
/// The game's one way to the backend. Each call shows the loading icon and blocks input. A failed one, other than
/// <see cref="Login"/>, has opened the error dialog by the time it yields null or false.
/// </summary>
public sealed class PlayFabManager : Singleton<PlayFabManager>
{
    private Subject<int?>? onError;

    private PlayFabManager()
    {
    }

    public string? EntityId { get; set; }

    public string? EntityType { get; set; }

    /// <summary>That of the last ordinary login. A logout and a transfer login leave it as it is.</summary>
    public AuthenticationContext? AuthContext { get; private set; }

    public static void ThrowError(int? errorCode)
    {
        var message = TextData.Get(TextData.Common.Error_PlayFabFailed);
        ErrorDialog.Open(message, ErrorDialog.ActionType.ReturnToTitle, errorCode).Forget();
        Instance.onError?.OnNext(errorCode);
    }

    /// <summary>A full server has stored nothing, but the player's game is whole: they hear why, and play on.</summary>
    public static void ThrowError(PlayFabError? error)
    {
        if (error is not { Error: PlayFabErrorCode.ServerFull })
        {
            ThrowError(error?.HttpCode);
            return;
        }

        ErrorDialog.Open(TextData.Get(TextData.Common.Error_ServerFull), errorCode: error.HttpCode).Forget();
        Instance.onError?.OnNext(error.HttpCode);
    }

    /// <summary>The HTTP status of each failure that is reported to the player.</summary>
    public Observable<int?> OnErrorAsObservable() => onError ??= new();

    public void SetUserInfo(string? entityId, string? entityType) => (EntityId, EntityType) = (entityId, entityType);

    public void SetAuthContext(AuthenticationContext? context) => AuthContext = context;

    /// <returns>The server's time in Unix seconds.</returns>
    public Task<ulong?> GetTime() => Run(new Api.GetTime().Execute);

    public Task<Api.GetTitleData.TitleData?> GetTitleData() => Run(new Api.GetTitleData().Execute);

    /// <summary>Without a user code, creates an account under a new one.</summary>
    public Task<Api.Login.Result> Login(string? userCode) => Run(() => new Api.Login().Execute(userCode));

    /// <summary>Whether the account of a save locked for a transfer continues on another device now.</summary>
    public Task<bool> IsTakenOver(string userCode) => Run(() => new Api.IsTakenOver().Execute(userCode));

    public Task<bool> Logout() => Run(new Api.Logout().Execute);

    public Task<IReadOnlyDictionary<string, UserDataRecord>?> GetUserData() =>
        Run(() => new Api.GetUserData().Execute(keys: null, playFabId: null));

    public Task<bool> UpdateUserData(IReadOnlyDictionary<string, string?> records, UserDataPermission permission) =>
        Run(() => new Api.UpdateUserData().Execute(records, permission));

    public Task<TransferCodeResult> SetTransferCode(string transferCode) =>
        Run(() => new Api.SetTransferCode().Execute(transferCode));

    /// <returns>A fixed mask while a code is set. The backend does not know the code itself.</returns>
    public Task<string?> GetTransferCode() => Run(new Api.GetTransferCode().Execute);

    public Task<bool> DeleteTransferCode() =>
        Run(async () => await new Api.SetTransferCode().Execute(null) == TransferCodeResult.Stored);

    /// <summary>Logs in to another device's account, if the backend accepts the transfer code.</summary>
    public Task<TransferLoginResult> TransferLogin(string userCode, string transferCode) =>
        Run(() => new Api.TransferLogin().Execute(userCode, transferCode));

    public Task<bool> UploadFile(string filePath) => Run(() => new Api.UploadFile().Execute(filePath));

    /// <summary>Replaces the file with the backend's copy of that name. A failure leaves it untouched.</summary>
    public Task<bool> DownloadFile(string filePath) => Run(() => new Api.DownloadFile().Execute(filePath));

    /// <summary>Replaces the file with the backend's copy of the name given. A failure leaves it untouched.</summary>
    public Task<bool> DownloadFile(string filePath, string fileName) =>
        Run(() => new Api.DownloadFile().Execute(filePath, fileName));

    public Task<bool> UpdatePlayerStatistics(IEnumerable<StatisticUpdate> statistics) =>
        Run(() => new Api.UpdatePlayerStatistics().Execute(statistics));

    public Task<GetLeaderboardResult?> GetLeaderboard(string? statisticName) => GetLeaderboard(statisticName, null);

    public Task<GetLeaderboardResult?> GetLeaderboard(string? statisticName, int? maxResultsCount) =>
        Run(() => new Api.GetLeaderboard().Execute(statisticName, maxResultsCount));

    public Task<GetLeaderboardAroundPlayerResult?> GetLeaderBoardAroundPlayer(string? statisticName) =>
        GetLeaderBoardAroundPlayer(statisticName, null);

    public Task<GetLeaderboardAroundPlayerResult?> GetLeaderBoardAroundPlayer(
        string? statisticName,
        int? maxResultsCount) =>
        Run(() => new Api.GetLeaderBoardAroundPlayer().Execute(statisticName, maxResultsCount));

    public Task<DisplayNameResult?> UpdateUserTitleDisplayName(string displayName) =>
        Run(() => new Api.UpdateUserTitleDisplayName().Execute(displayName));

    public Task<IReadOnlyList<CatalogItem>?> GetCatalogItems() => Run(new Api.Economy_legacy.GetCatalogItems().Execute);

    public Task<IReadOnlyList<ItemInstance>?> GetUserInventory() =>
        Run(new Api.Economy_legacy.GetUserInventory().Execute);

    public Task<ConsumeItemResult?> ConsumeItem(string itemInstanceId, int consumeCount) =>
        Run(() => new Api.Economy_legacy.ConsumeItem().Execute(itemInstanceId, consumeCount));

    public Task<IReadOnlyList<CatalogItem>?> GetItems(string[] ids) =>
        Run(() => new Api.Economy_v2.GetItems().Execute(ids));

    public Task<IReadOnlyList<ItemInstance>?> GetInventoryItem() => Run(new Api.Economy_v2.GetInventoryItem().Execute);

    protected override void OnCreate()
    {
        Application.GetService<Services.BackendClient>().TitleId = AppConfig.Instance!.GetTitleId();
    }

    private static async Task<T> Run<T>(Func<Task<T>> command)
    {
        using var scope = new LoadingScope(blockInput: true);
        return await command();
    }
}
