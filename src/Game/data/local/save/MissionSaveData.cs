/*
 * Stores missions in two arrays joined by MissionId: one for running progress, the other for
 * clears and rewards.
 */
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class MissionSaveData
{
    public MissionProgressSaveData[] MissionProgress { get; set; } = [];
    public UserMissionSaveData[] UserMissions { get; set; } = [];

    [MessagePackObject(true)]
    public sealed class MissionProgressSaveData
    {
        public uint MissionId { get; set; }
        public ulong Progress { get; set; }
        public ulong CreateAt { get; set; }
    }

    [MessagePackObject(true)]
    public sealed class UserMissionSaveData
    {
        public uint MissionId { get; set; }
        /// <summary>
        /// Null while no clear is recorded.
        /// </summary>
        public ulong? LastClearDate { get; set; }
        /// <summary>
        /// Kept apart from IsCleared, so a mission can be cleared with its reward still to be
        /// collected.
        /// </summary>
        public bool RewardReceived { get; set; }
        public uint ClearCount { get; set; }
        public bool IsCleared { get; set; }
    }
}
