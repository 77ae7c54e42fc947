/*
 * Checks that a download answered with status 500 writes its full URL to the error log when the
 * test attaches no failure handler, using a host connected to a local test backend.
 */
using Modules.ExternalAssets;

namespace Game.Tests.Content;

public sealed class FileAssetFailureLogTests : IDisposable
{
    private readonly TestBackend server = new();
    private readonly TestHost host;

    public FileAssetFailureLogTests() => host = new TestHost(server.Device());

    public void Dispose()
    {
        // The using ends when the method returns, so the server stops after the host, even if
        // disposing the host throws.
        using var backend = server;
        host.Dispose();
    }

    [Fact]
    public void A_file_that_fails_with_nobody_listening_is_logged_with_its_version()
    {
        var url = $"{server.Publish("assets/notes.txt", "text")}?v=abc";
        using var failing = server.Answer("notes.txt", 500);
        var asset = new AssetInfo("notes.txt", null, null);
        asset.SetFileName("notes.txt");
        using var downloader = new FileAssetDownLoader();
        downloader.Initialize(retryCount: 1, retryDelaySeconds: 0);

        var logged = host.ExpectErrors(() =>
            host.Await(downloader.Download(host.Folders.Persistent, asset, url, null, CancellationToken.None)));

        // The newline after the URL proves that the query "?v=abc" was logged whole.
        Assert.Contains(
            logged,
            entry => entry.Message.StartsWith("DownloadRequest Error : ") && entry.Message.Contains($"[URL]\n{url}\n"));
    }
}
