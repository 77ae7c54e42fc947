using MessagePack;
using Modules.LocalData;

namespace Game.Tests.Data;

/// <summary>A record whose packing always fails, as one holding a value the packer refuses would.</summary>
[FileName("Unpackable", encrypt: false)]
[MessagePackObject(true)]
public sealed class UnpackableRecord : ILocalData
{
    public int Value
    {
        get => throw new InvalidOperationException("This value cannot be packed.");
        set => _ = value;
    }
}
