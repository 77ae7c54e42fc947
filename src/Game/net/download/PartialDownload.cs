using System.Globalization;

namespace Modules.Net.WebDownload;

/// <summary>
/// What has arrived of a file whose transfer broke off, kept beside the file with the URL that it came from and the
/// server's mark of that version, so that the next transfer asks for the rest alone. The server sends the rest only
/// while the version is the same; otherwise it sends the whole, which takes the part's place. Of transfers of the same
/// file at once, the first keeps the part; the others each take the whole for themselves.
/// </summary>
internal sealed class PartialDownload : IDisposable
{
    private const int PartialContent = 206;

    private static readonly HashSet<string> KeptPaths = [];

    private readonly string filePath;
    private readonly string url;
    private readonly bool ownsPart;

    public PartialDownload(string filePath, string url)
    {
        (this.filePath, this.url) = (filePath, url);
        PiecePath = $"{filePath}.{Guid.NewGuid():N}.piece";
        lock (KeptPaths)
        {
            ownsPart = KeptPaths.Add(Path.GetFullPath(filePath));
        }

        FilesInTransfer.Hold(Touched);
    }

    private string PartPath => filePath + ".part";

    private string OriginPath => filePath + ".part-of";

    /// <summary>
    /// Where this transfer puts what it receives, before it is added to the part: its own, as two transfers of the
    /// same file may run at once.
    /// </summary>
    public string PiecePath { get; }

    private string[] Touched => [filePath, PartPath, OriginPath, PiecePath];

    /// <summary>The bytes already here and the version that they are of, or none to go on from.</summary>
    public (long Length, string Version)? Kept()
    {
        if (!ownsPart)
        {
            return null;
        }

        if (File.Exists(PartPath) && File.Exists(OriginPath)
            && File.ReadAllLines(OriginPath) is [var from, var version] && from == url)
        {
            return (new FileInfo(PartPath).Length, version);
        }

        Forget();
        return null;
    }

    /// <summary>The headers that ask for what is missing of the part, if there is one.</summary>
    public IEnumerable<(string Name, string Value)> RangeHeaders()
    {
        if (Kept() is { } kept)
        {
            yield return ("Range", $"bytes={kept.Length}-");
            yield return ("If-Range", kept.Version);
        }
    }

    /// <summary>
    /// Adds what the transfer received to the part: after it when the server sent the rest of the same version, in
    /// its place when it sent the whole. An answer of any other status keeps nothing, and one without a mark of its
    /// version cannot be gone on from.
    /// </summary>
    /// <returns>Whether the part holds what arrived.</returns>
    public bool Keep(Engine.WebRequest request)
    {
        var status = request.ResponseHeaders is { } known ? Status(known) : null;
        if (!File.Exists(PiecePath) || status is not (>= 200 and < 300))
        {
            Discard(request);
            return false;
        }

        var headers = request.ResponseHeaders!;
        if (!ownsPart)
        {
            return status != PartialContent;
        }

        var kept = true;
        if (status != PartialContent)
        {
            File.Move(PiecePath, PartPath, overwrite: true);
            if (Version(headers) is { } version)
            {
                File.WriteAllLines(OriginPath, [url, version]);
            }
            else
            {
                File.Delete(OriginPath);
            }
        }
        else if (Kept() is { } part && StartOf(headers) == part.Length)
        {
            using var whole = new FileStream(PartPath, FileMode.Append, FileAccess.Write);
            using var piece = File.OpenRead(PiecePath);
            piece.CopyTo(whole);
        }
        else
        {
            Forget();
            kept = false;
        }

        File.Delete(PiecePath);
        return kept;
    }

    /// <summary>Puts the part, now whole, in the file's place.</summary>
    public void Complete()
    {
        if (!ownsPart)
        {
            File.Move(PiecePath, filePath, overwrite: true);
            return;
        }

        File.Move(PartPath, filePath, overwrite: true);
        Forget();
    }

    public void Dispose()
    {
        File.Delete(PiecePath);
        if (ownsPart)
        {
            lock (KeptPaths)
            {
                KeptPaths.Remove(Path.GetFullPath(filePath));
            }
        }

        FilesInTransfer.Release(Touched);
    }

    /// <summary>How much of the whole file is here, with what the running transfer has brought.</summary>
    public float Progress(Engine.WebRequest request) =>
        request.ResponseHeaders is { } headers && Status(headers) == PartialContent
        && (StartOf(headers), TotalOf(headers)) is ({ } start, > 0 and { } total)
            ? (float)(start + request.DownloadedBytes) / total
            : request.Progress;

    private void Discard(Engine.WebRequest request)
    {
        File.Delete(PiecePath);

        // Asked for past its end, the file has changed: the next transfer takes it whole.
        if (request.ResponseCode == 416)
        {
            Forget();
        }
    }

    private void Forget()
    {
        if (!ownsPart)
        {
            return;
        }

        File.Delete(PartPath);
        File.Delete(OriginPath);
    }

    private static int? Status(IReadOnlyDictionary<string, string> headers) =>
        headers.GetValueOrDefault("STATUS")?.Split(' ') is [_, var code, ..]
        && int.TryParse(code, CultureInfo.InvariantCulture, out var status)
            ? status
            : null;

    /// <summary>The server's mark of the version: its entity tag, or else the time of its last change.</summary>
    private static string? Version(IReadOnlyDictionary<string, string> headers) =>
        headers.GetValueOrDefault("ETag") is { Length: > 0 } tag && !tag.StartsWith("W/", StringComparison.Ordinal)
            ? tag
            : headers.GetValueOrDefault("Last-Modified") is { Length: > 0 } changed ? changed : null;

    /// <summary>From "bytes START-END/TOTAL".</summary>
    private static long? StartOf(IReadOnlyDictionary<string, string> headers) =>
        RangeField(headers, 0);

    private static long? TotalOf(IReadOnlyDictionary<string, string> headers) =>
        RangeField(headers, 2);

    private static long? RangeField(IReadOnlyDictionary<string, string> headers, int index) =>
        headers.GetValueOrDefault("Content-Range") is { } range
        && range.StartsWith("bytes ", StringComparison.Ordinal)
        && range[6..].Split('-', '/') is { Length: 3 } fields
        && long.TryParse(fields[index], CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
}
