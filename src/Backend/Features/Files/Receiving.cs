namespace Backend.Features;

/// <summary>
/// An upload whose bytes are arriving, written in place into the row of its upload. Until they are all there, the row
/// is marked as this upload's own, so that no finish takes the file half written and a newer attempt takes over.
/// </summary>
internal sealed record Receiving(long RowId, string UploadId, string Marker, long Length)
{
    private const string Prefix = "receiving:";

    public static string MarkerPrefix(string uploadId) => $"{Prefix}{uploadId}:";

    /// <summary>The pattern of every marker, which no upload id matches.</summary>
    public static string AnyMarker => $"{Prefix}%";
}
