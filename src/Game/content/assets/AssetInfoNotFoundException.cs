namespace Modules.ExternalAssets;

/// <summary>The manifest has no such asset. The message is the name that was asked for.</summary>
public sealed class AssetInfoNotFoundException(string? message = null, Exception? innerException = null)
    : Exception(message, innerException);
