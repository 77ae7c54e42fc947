namespace Backend.Features;

/// <summary>Leave to use one method on one file. A link to write also names the upload that it belongs to.</summary>
internal sealed record StorageLink(string Method, string EntityId, string FileName, string UploadId = "");
