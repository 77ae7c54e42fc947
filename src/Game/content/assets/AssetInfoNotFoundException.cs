using System.Runtime.Serialization;

namespace Modules.ExternalAssets;

/// <summary>The manifest has no such asset. The message is the name that was asked for.</summary>
public sealed class AssetInfoNotFoundException : Exception
{
    public AssetInfoNotFoundException()
    {
    }

    public AssetInfoNotFoundException(string? message)
        : base(message)
    {
    }

    public AssetInfoNotFoundException(string? message, Exception? innerException)
        : base(message, innerException)
    {
    }

    [Obsolete("Formatter-based serialization is obsolete.", DiagnosticId = "SYSLIB0051")]
    private AssetInfoNotFoundException(SerializationInfo info, StreamingContext context)
        : base(info, context)
    {
    }
}
