/*
 * Stores the player's record on one quest: clears, starts and the furthest floor.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class QuestSaveData
{
    public uint QuestId { get; set; }
    public uint ClearCount { get; set; }

    /// <summary>Starts since the last daily change.</summary>
    public uint DailyChallengeCount { get; set; }

    public ulong? LastChallengeDate { get; set; }
    /// <summary>
    /// Null while no clear is recorded, even if LastChallengeDate is set.
    /// </summary>
    public ulong? LastClearDate { get; set; }
    public uint? MaxReachFloor { get; set; }
}
