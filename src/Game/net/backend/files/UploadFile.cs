/*
 * Uploads a file in three steps: announce its name, PUT the bytes to the address returned, then
 * finalize with the same request. A failure of the first or last step goes to AbortFileUploads,
 * which cancels the upload, has the error dialog opened and logs. PlayFabManager must hold the
 * entity of a login by then.
 */
using Contract;
using Extensions;
using Modules.PlayFabBridge;
using PlayFab;

namespace PlayFabExtensions.Api;

public sealed class UploadFile
{
    public async Task<bool> Execute(string filePath)
    {
        if (!BackendCall.Client.IsLoggedIn || !File.Exists(filePath))
        {
            return false;
        }

        var fileName = Path.GetFileName(filePath);
        var manager = PlayFabManager.Instance;
        var request = new FileUploadsRequest(new EntityKey(manager.EntityId, manager.EntityType), [fileName]);
        var initiated = await Operations.InitiateFileUploads.Send(request);
        if (initiated.HasError())
        {
            await AbortFileUploads(request.Entity, fileName, initiated.Error);
            return false;
        }

        // One name was requested, so the first entry is the one for this file.
        var upload = initiated.Payload!.UploadDetails[0];

        // A PUT that fails shows in the next step, which finds nothing to finalize; a full server says so itself.
        var bytes = await Frame.RunInBackground(() => File.ReadAllBytes(filePath));
        var uploadUrl = BackendCall.Client.Resolve(upload.UploadUrl);
        // The cast keeps only a failure, as a text answer becomes null. The error is held back to
        // explain a finalize that fails.
        var put = await PlayFabHttpEx.DoPut(uploadUrl, bytes, extraHeaders: null) as PlayFabError;

        var finalized = await Operations.FinalizeFileUploads.Send(request);
        if (finalized.HasError())
        {
            // ServerFull from the PUT is the cause, so it outranks the finalize error that merely
            // follows from it.
            await AbortFileUploads(
                request.Entity, fileName, put is { Error: PlayFabErrorCode.ServerFull } ? put : finalized.Error);
            return false;
        }

        PlayFabLog.Log($"File upload success.\n {filePath}");
        return true;
    }

    public static async Task AbortFileUploads(EntityKey entity, string fileName, PlayFabError? error)
    {
        var aborted = await Operations.AbortFileUploads.Send(new(entity, [fileName]));
        // ServerFull must reach ThrowError unchanged, because that overload recognises it and
        // opens the dialog that lets the player go on.
        PlayFabManager.ThrowError(error is { Error: PlayFabErrorCode.ServerFull } ? error : aborted.Error);
        // A failed abort is logged in place of the error that led here. It can fail by a missing
        // payload alone, with no error object, hence the null check below.
        var logged = aborted.HasError() ? aborted.Error : error;
        PlayFabLog.Error("FileUpload failed.\n " + (logged is null ? "" : logged.ToJson(indented: true)));
    }
}
