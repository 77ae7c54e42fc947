using MessagePack;
using Modules.LocalData;

namespace Game.Tests.Data;

/// <summary>
/// A record whose packing fails, as one holding a value the packer refuses would, until it is mended.
/// </summary>
[FileName("Unpackable", encrypt: false)]
[MessagePackObject(true)]
public sealed class UnpackableRecord : ILocalData
{
    private bool mended;

    public int Value
    {
        get => mended ? 0 : throw new InvalidOperationException("This value cannot be packed.");
        set => _ = value;
    }

    public void Mend() => mended = true;
}
