/*
 * Checks how a master version list is downloaded into a folder: a success overwrites the file
 * stored there, while a failure removes it and reports its errors. Each test runs its own backend
 * and a host built on that backend's device. The Download helper drives a fresh downloader to its
 * end on the host, with an error listener or without one.
 */
using Orbelin.Client.Module.Download;

namespace Game.Tests.Content;

public sealed class VersionListDownloadTests : IDisposable
{
    private readonly TestBackend server = new();
    private readonly TestHost host;

    public VersionListDownloadTests() => host = new TestHost(server.Device());

    private string Folder => Path.Combine(host.Folders.Persistent, "master");

    private string Stored => Path.Combine(Folder, "version.txt");

    public void Dispose()
    {
        // The using declaration disposes the backend after the host, and does so even if disposing
        // the host throws.
        using var backend = server;
        host.Dispose();
    }

    [Fact]
    public void A_list_replaces_the_old_one_under_its_own_name_and_one_that_fails_leaves_none()
    {
        Directory.CreateDirectory(Folder);
        File.WriteAllText(Stored, "old");
        var url = server.Publish("master/ABC/version.txt", "new");

        Download(url);
        Assert.Equal("new", File.ReadAllText(Stored));

        using var failing = server.Answer("version.txt", 404);
        var errors = new List<Exception>();
        Download(url, errors.Add);
        Assert.False(File.Exists(Stored));
        // With retryCount 3 the listener gets three web request errors, and then a plain Exception
        // for the limit as the last one.
        Assert.Equal(3, errors.Count(error => error is Modules.Net.WebRequest.EngineWebRequestErrorException));
        var limit = Assert.IsType<Exception>(errors[^1]);
        Assert.Equal($"DownloadRequest RetryLimit : [URL]\n{url}", limit.Message);

        // With nobody subscribed to the errors, the same three failures must turn up in the log.
        var logged = host.ExpectErrors(() => Download(url));
        Assert.Equal(3, logged.Count(entry => entry.Message.StartsWith("DownloadRequest Error : ")));
        Assert.Equal(9, server.Requests("version.txt").Count);
    }

    private void Download(string url, Action<Exception>? listener = null)
    {
        using var downloader = new MasterVersionFileDownloader();
        downloader.Initialize(retryCount: 3, retryDelaySeconds: 2);
        using var listening = listener is null ? null : downloader.OnErrorAsObservable().Subscribe(listener);
        host.Await(downloader.Download(Folder, url, progress: null, token: CancellationToken.None));
    }
}
