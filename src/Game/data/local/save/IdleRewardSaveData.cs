using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class IdleRewardSaveData
{
    /// <summary>Idle time credited and not yet collected.</summary>
    public ulong ChargeSeconds { get; set; }
}
