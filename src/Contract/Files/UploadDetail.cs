namespace Contract;

/// <summary>The URL is relative to the server's, which may be a proxy's that the server does not know.</summary>
public sealed record UploadDetail(string FileName, string UploadUrl);
