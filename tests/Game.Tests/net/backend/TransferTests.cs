/*
 * Exercises transfer codes and save files between devices: setting, reading and deleting a code,
 * taking over an account with it, and uploading and downloading the save. The calls go through
 * Manager, apart from one test that drives PlayFabFileDownLoader itself. An account has to exist
 * first, since without a login the file transfers return false. The server is then told to refuse,
 * cut or delay a chosen request, and the outcome is read from the returned value, the codes in
 * Reported and the count of requests.
 */
using System.Net;
using System.Text.Json;
using Contract;
using Modules.Devkit.Console;
using Orbelin.Client.Module.Download;
using PlayFab;
using PlayFabExtensions;

namespace Game.Tests.Net;

public sealed class TransferTests : BackendTest
{
    private const string Code = "lantern moth";

    private string Save => Path.Combine(Host.Folders.Profile, "saves", "save");

    [Fact]
    public void A_save_moves_to_the_device_that_knows_the_transfer_code()
    {
        string userCode, entityId;
        // The old device lives in its own scope, so it is gone before Host.Enter makes the new
        // device the current one.
        using (var old = WriteAppConfig(new TestHost(Server.Device())))
        {
            EngineConsole.Initialize();
            userCode = old.Await(Manager.Login(null)).userCode!;
            entityId = Manager.EntityId!;
            var path = Path.Combine(old.Folders.Profile, "save");
            File.WriteAllText(path, "veteran");
            Assert.Equal(TransferCodeResult.Stored, old.Await(Manager.SetTransferCode(Code)));
            Assert.True(old.Await(Manager.UploadFile(path)));
            // The code works like a password, so it must not turn up in the log of the device that
            // sets it.
            Assert.DoesNotContain(old.LogEntries, entry => entry.Message.Contains(Code));
        }

        Host.Enter();
        CreateAccount();
        var context = Manager.AuthContext;
        var guess = Failing(() => Manager.TransferLogin(userCode, "guess"), "TransferLogin failed.\n ");
        Assert.Equal(TransferLoginResult.Refused, guess);
        Assert.Empty(Reported);
        using (Server.Answer("LoginWithCustomID", 503))
        {
            var failure = Failing(() => Manager.TransferLogin(userCode, Code), "TransferLogin failed.\n ");
            Assert.Equal(TransferLoginResult.Failed, failure);
            Assert.Equal([503], Reported);
        }

        Assert.Equal(TransferLoginResult.Success, Host.Await(Manager.TransferLogin(userCode, Code)));
        // The transfer replaces the player's entity with the old account's, while AuthContext
        // still equals the one held before it.
        Assert.Equal((entityId, context), (Manager.EntityId, Manager.AuthContext));
        // The stored code reads back as a mask, not as its text.
        Assert.Equal(TransferCodeRecord.Mask, Host.Await(Manager.GetTransferCode()));
        Assert.True(Host.Await(Manager.DownloadFile(Save)) && Host.Await(Manager.DeleteTransferCode()));

        Assert.Equal("veteran", File.ReadAllText(Save));
        Assert.Null(Host.Await(Manager.GetTransferCode()));
        Assert.Null(Host.Await(Manager.Login(userCode)).error);
    }

    [Fact]
    public void A_code_sent_while_the_server_is_busy_is_stored_once_the_wait_is_over()
    {
        CreateAccount();
        AnswerBusyOnce();

        Assert.Equal(TransferCodeResult.Stored, Host.Await(Manager.SetTransferCode(Code)));

        Assert.Empty(Reported);
        // The first request met the 429, and the second stored the code after the wait.
        Assert.Equal(2, Server.Requests("UpdateUserData").Count);
    }

    [Fact]
    public void A_code_cleared_while_the_server_is_busy_is_gone_once_the_wait_is_over()
    {
        CreateAccount();
        Assert.Equal(TransferCodeResult.Stored, Host.Await(Manager.SetTransferCode(Code)));
        AnswerBusyOnce();

        Assert.True(Host.Await(Manager.DeleteTransferCode()));

        Assert.Empty(Reported);
        // One request stored the code, one met the 429 and one repeated the deletion, which makes
        // 3.
        Assert.Equal(3, Server.Requests("UpdateUserData").Count);
        Assert.Null(Host.Await(Manager.GetTransferCode()));
    }

    // Whatever the server asks, the player is not kept past a minute and a half.
    [Theory]
    [InlineData(91, 1)]
    [InlineData(50, 2)]
    public void A_server_that_asks_for_more_than_ninety_seconds_in_all_is_not_waited_for(uint seconds, int requests)
    {
        CreateAccount();
        // A wait of 91 seconds is over the limit of 90 at once, so one request is sent. With 50
        // the first wait fits, but a second would bring the sum to 100, so the call gives up after
        // two.
        var busy = new ErrorBody(
            429, "TooManyRequests", PlayFabErrorCode.TooManyAttempts, "The server is busy: try again.", null, seconds);
        using var _ = Server.Answer("UpdateUserData", 429, JsonSerializer.Serialize(busy, Wire.Json));

        var result = Failing(() => Manager.SetTransferCode(Code), "PlayFab updateUserData failed.\n ");

        Assert.Equal(TransferCodeResult.Failed, result);
        Assert.Equal([429], Reported);
        Assert.Equal(requests, Server.Requests("UpdateUserData").Count);
    }

    [Fact]
    public void A_download_cut_on_every_attempt_leaves_the_save_and_the_next_try_succeeds()
    {
        UploadThenChange();

        using (Server.Cut("GET /storage"))
        {
            Assert.False(Host.Await(Manager.DownloadFile(Save)));
        }

        // One download makes four attempts before it returns false, and the save already on disk
        // outlives them.
        Assert.Equal((4, "local"), (Server.Requests("GET /storage").Count, File.ReadAllText(Save)));
        Assert.True(Host.Await(Manager.DownloadFile(Save)));
        // A lone file in the folder also shows that the cut attempts left no partial file beside
        // the save.
        Assert.Equal("uploaded", File.ReadAllText(Assert.Single(Directory.GetFiles(Path.GetDirectoryName(Save)!))));
    }

    [Fact]
    public void A_failed_save_download_is_logged_without_the_query_that_opens_the_file()
    {
        // The query is what opens the file, so the log may show the address up to its path but not
        // the signature.
        var link = $"{Server.ContentUrl}save?signature=opens-the-file";
        using var failing = Server.Answer("/save", 500);
        using var downloader = new PlayFabFileDownLoader();
        downloader.Initialize(retryCount: 1, retryDelaySeconds: 0);
        using var listening = downloader.OnErrorAsObservable().Subscribe(_ => { });

        var logged = Host.ExpectErrors(() => Host.Await(downloader.Download(link, Save,
            progress: null, token: CancellationToken.None)));

        Assert.Contains(logged, entry => entry.Message.Contains($"[URL]\n{Server.ContentUrl}save\n"));
        Assert.DoesNotContain(logged, entry => entry.Message.Contains("opens-the-file"));
    }

    /// <summary>
    /// The rows give the failing step, its status, the code in Reported and the code in the log.
    /// These can differ: a 500 from the storage PUT is reported as null and logged as 409.
    /// </summary>
    [Theory]
    [InlineData("Initiate", 503, null, "503")]
    [InlineData("PUT /storage", 500, null, "409")]
    [InlineData("FileUploads", 502, 502, "502")]
    public void A_failed_upload_is_aborted_and_keeps_the_stored_file(string step, int status, int? shown, string logged)
    {
        UploadThenChange();

        using (Server.Answer(step, status))
        {
            Assert.False(Failing(() => Manager.UploadFile(Save), $"FileUpload failed.\n {{\n  \"HttpCode\": {logged}"));
        }

        Assert.Equal([shown], Reported);
        // The upload is given up on the server with one abort. The failing answer ended with its
        // scope, so the download below meets the normal server.
        Assert.Single(Server.Requests("Abort"));
        Assert.True(Host.Await(Manager.DownloadFile(Save)));
        Assert.Equal("uploaded", File.ReadAllText(Save));
    }

    [Fact]
    public void A_save_reaches_the_server_on_this_machine_whatever_proxy_the_system_names()
    {
        CreateAccount();
        AtomicFile.Write(Save, "local"u8);
        // DefaultProxy belongs to the whole process, so it is put back in the finally even if the
        // upload fails.
        var system = HttpClient.DefaultProxy;

        // Nothing listens there: a transfer sent through it fails.
        HttpClient.DefaultProxy = new WebProxy("http://127.0.0.1:9");
        try
        {
            Assert.True(Host.Await(Manager.UploadFile(Save)));
        }
        finally
        {
            HttpClient.DefaultProxy = system;
        }
    }

    [Fact]
    public void Having_no_login_or_no_file_fails_quietly()
    {
        AtomicFile.Write(Save, "local"u8);
        // With || the download runs just when the upload has returned false, so a pass means that
        // both were tried and both failed.
        Assert.False(Host.Await(Manager.UploadFile(Save)) || Host.Await(Manager.DownloadFile(Save)));
        Assert.Empty(Server.Requests());

        CreateAccount();
        Assert.False(Host.Await(Manager.UploadFile(Save + "-missing")) || Host.Await(Manager.DownloadFile(Save)));
        Assert.Empty(Reported);

        // The folder is made first, whether or not the backend has the file.
        var unmade = Path.Combine(Host.Folders.Profile, "unmade", "save");
        Assert.False(Host.Await(Manager.DownloadFile(unmade)));
        Assert.True(Directory.Exists(Path.GetDirectoryName(unmade)));
    }

    /// <summary>
    /// Leaves "uploaded" on the server and "local" on disk, so the text of the save tells later
    /// which of the two it came from.
    /// </summary>
    private void UploadThenChange()
    {
        CreateAccount();
        AtomicFile.Write(Save, "uploaded"u8);
        Assert.True(Host.Await(Manager.UploadFile(Save)));
        AtomicFile.Write(Save, "local"u8);
    }

    /// <summary>
    /// Makes the next UpdateUserData fail with a 429 that asks for 12 seconds, well within the
    /// ninety, and lets the following ones through.
    /// </summary>
    private void AnswerBusyOnce()
    {
        var busy = new ErrorBody(
            429, "TooManyRequests", PlayFabErrorCode.TooManyAttempts, "The server is busy: try again.", null, 12);
        Server.Answer("UpdateUserData", 429, JsonSerializer.Serialize(busy, Wire.Json)).Times(1);
    }
}
