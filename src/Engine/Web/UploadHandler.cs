namespace Engine;

/// <summary>A request's body. A "Content-Type" header of the request overrides the type given here.</summary>
public sealed record UploadHandler(byte[] Data, string ContentType = "application/octet-stream");
