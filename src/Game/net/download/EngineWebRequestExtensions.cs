namespace Modules.Net.WebRequest;

public static class EngineWebRequestExtensions
{
    private static readonly int[] SuccessTable = [200, 201, 202, 203, 204, 205, 206];

    public static bool IsSuccess(this Engine.WebRequest request) => SuccessTable.Contains(request.ResponseCode);

    public static bool HasError(this Engine.WebRequest request) =>
        request.Result is not (WebRequestResult.InProgress or WebRequestResult.Success);

    /// <returns>
    /// The body. Null when cancelled beforehand; empty when cancelled on the way, or on a status that is neither a
    /// success nor an error.
    /// </returns>
    public static async Task<byte[]?> Send(
        this Engine.WebRequest request,
        IProgress<float>? progress,
        CancellationToken token)
    {
        if (token.IsCancellationRequested)
        {
            return null;
        }

        _ = request.Send();
        while (!request.IsDone && !token.IsCancellationRequested)
        {
            progress?.Report(request.Progress);
            await Frame.Next();
        }

        if (token.IsCancellationRequested)
        {
            request.Abort();
            return [];
        }

        progress?.Report(request.Progress);
        if (request.HasError())
        {
            throw new Exception(request.Error);
        }

        return request.IsSuccess() ? request.DownloadHandler?.Data : [];
    }
}
