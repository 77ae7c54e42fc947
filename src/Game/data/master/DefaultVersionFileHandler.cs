/*
 * Codes the version file by bit inversion, which undoes itself: 0x0F becomes 0xF0 and then 0x0F
 * again.
 */
using Extensions;

namespace Modules.Master;

/// <summary>Inverts every bit, in place.</summary>
public sealed class DefaultVersionFileHandler : IVersionFileHandler
{
    public byte[] Encode(byte[] bytes) => bytes.Invert();

    public byte[] Decode(byte[] bytes) => bytes.Invert();
}
