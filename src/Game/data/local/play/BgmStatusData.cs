using MessagePack;

namespace Orbelin.Client.LocalData;

/// <summary>Whether one track takes part in the rotation of the background music.</summary>
[MessagePackObject(true)]
public sealed class BgmStatusData
{
    public uint bgmId;
    public bool status;
}
