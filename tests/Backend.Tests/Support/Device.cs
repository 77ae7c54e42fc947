using System.Security.Cryptography;

namespace Backend.Tests;

/// <summary>A client with a secret of its own, and short ways to make the common calls.</summary>
public sealed class Device(BackendClient client, HttpClient http)
{
    public const string Save = "SaveData.backup";
    public const string Board = "boss";

    public BackendClient Client => client;

    public string Secret { get; } = RandomNumberGenerator.GetHexString(64);

    public string UserCode { get; } = string.Join('-', "123".Select(_ => RandomNumberGenerator.GetHexString(4)));

    public AuthenticationContext Login { get; private set; } = null!;

    public EntityKey Entity => new(Login.EntityId, Login.EntityType);

    public FileUploadsRequest SaveFile => new(Entity, [Save]);

    public async Task<BackendResult<LoginResult>> LogIn(
        string userCode,
        string? transferCode = null,
        bool create = false,
        CombinedInfoRequest? info = null)
    {
        var result = await client.Login(new LoginRequest(userCode, create, Secret, transferCode, info));
        Login = result.Payload?.AuthenticationContext ?? Login;
        return result;
    }

    public Task<BackendResult<TResult>> Call<TRequest, TResult>(Operation<TRequest, TResult> call, TRequest request)
        where TResult : class =>
        client.Call(call, request);

    public Task Write(string key, string? value, UserDataPermission permission = UserDataPermission.Private) =>
        Call(Operations.UpdateUserData, new(new Dictionary<string, string?> { [key] = value }, permission)).Succeeds();

    public async Task<string[]> Read(string? playerId = null, params string[] keys) =>
        [.. (await Call(Operations.GetUserData, new(keys, playerId)).Succeeds()).Data
            .Select(entry => $"{entry.Key}={entry.Value.Value}").Order()];

    public async Task<string> BeginUpload() =>
        client.Resolve((await Call(Operations.InitiateFileUploads, SaveFile).Succeeds()).UploadDetails[0].UploadUrl);

    public Task<BackendResult<string>> Put(string url, string text) =>
        HttpExchange.Send(http, new(HttpMethod.Put, url) { Content = new StringContent(text) });

    public Task<BackendResult<string>> Get(string url) => HttpExchange.Send(http, new(HttpMethod.Get, url));

    public async Task Upload(string text)
    {
        await Put(await BeginUpload(), text).Succeeds();
        await Call(Operations.FinalizeFileUploads, SaveFile).Succeeds();
    }

    public async Task<string> DownloadUrl() =>
        client.Resolve((await Call(Operations.GetFiles, new(Entity)).Succeeds()).Metadata[Save].DownloadUrl);

    public async Task<string> Download() => await Get(await DownloadUrl() + "&t=1700000000000").Succeeds();

    public Task Post(int score, uint? version = null, string? board = Board) =>
        Call(Operations.UpdatePlayerStatistics, new([new StatisticUpdate(board, score, version)])).Succeeds();

    public Task<GetLeaderboardResult> Top(int? count = 100, string? board = Board) =>
        Call(Operations.GetLeaderboard, new(board, count)).Succeeds();

    public async Task<IReadOnlyList<ItemInstance>> Gifts() =>
        (await Call(Operations.GetUserInventory, new()).Succeeds()).Inventory;
}
