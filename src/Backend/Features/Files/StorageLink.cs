namespace Backend.Features;

/// <summary>
/// Leave to use one method on one file, for as long as the login that asked for it lasts: <paramref name="Ticket"/>
/// names that ticket by its hash. A link to write also names the upload that it belongs to.
/// </summary>
internal sealed record StorageLink(
    string Method,
    string EntityId,
    string FileName,
    string Ticket,
    string UploadId = "");
