/*
 * Replaces a local file with the backend's copy by way of a temporary file beside it. The file
 * list is requested for the entity held by PlayFabManager, the entry's address is resolved and
 * downloaded with retries, and the bytes reach the target through AtomicFile only after the
 * download succeeded. A false result leaves the target as it was.
 */
using Contract;
using Orbelin.Client.Module.Download;

namespace PlayFabExtensions.Api;

public sealed class DownloadFile
{
    private const int RetryCount = 3;
    private const float RetryDelaySeconds = 2;

    public Task<bool> Execute(string filePath) => Execute(filePath, Path.GetFileName(filePath));

    public async Task<bool> Execute(string filePath, string fileName)
    {
        if (!BackendCall.Client.IsLoggedIn)
        {
            return false;
        }

        // The full path is taken first because a bare name such as save.dat has an empty directory
        // part, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        var manager = PlayFabManager.Instance;
        var files = await Operations.GetFiles.Send(new(new EntityKey(manager.EntityId, manager.EntityType)))
            .OrReport("DownloadFile failed.\n ");
        // Null covers both a failed listing and a name that the listing lacks.
        if (files?.Metadata.GetValueOrDefault(fileName) is not { } file)
        {
            return false;
        }

        // A failed download deletes its target, and the target here is the player's only save.
        var temporary = $"{filePath}.download";
        using var downloader = new PlayFabFileDownLoader();
        downloader.Initialize(RetryCount, RetryDelaySeconds);
        if (!await downloader.Download(BackendCall.Client.Resolve(file.DownloadUrl), temporary,
            progress: null, token: CancellationToken.None))
        {
            return false;
        }

        // The temporary file is removed even when reading it or writing the target throws.
        try
        {
            AtomicFile.Write(filePath, File.ReadAllBytes(temporary));
        }
        finally
        {
            File.Delete(temporary);
        }

        PlayFabLog.Log($"File download success.\n {filePath}");
        return true;
    }
}
