using Extensions;

namespace Modules.ExternalAssets;

/// <summary>Inverts every bit, in place.</summary>
public sealed class DefaultVersionFileHandler : IVersionFileHandler
{
    public byte[] Encode(byte[] bytes) => Convert(bytes);

    public byte[] Decode(byte[] bytes) => Convert(bytes);

    private static byte[] Convert(byte[] bytes) => bytes.Invert();
}
