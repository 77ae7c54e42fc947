namespace Contract;

/// <summary>The URL is relative to the server's, like that of an <see cref="UploadDetail"/>.</summary>
public sealed record FileMetadata(string DownloadUrl);
