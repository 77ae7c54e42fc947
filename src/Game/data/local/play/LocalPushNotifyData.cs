/*
 * Holds the player's notification switches, saved as part of the device settings; all of them
 * start on.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class LocalPushNotifyData
{
    public bool EnableNotify { get; set; } = true;
    public bool ActionPointRecovery { get; set; } = true;
    public bool BossReSpawn { get; set; } = true;
    public bool LimitIdleReward { get; set; } = true;
}
