/*
 * Stores counters in two groups: daily ones, with the day they belong to, and those towards
 * unlocking guild staff. Both groups exist from the start, so a new save can be read without null
 * checks.
 */
using Constants;
using MessagePack;

namespace Orbelin.Client.LocalData;

[MessagePackObject(true)]
public sealed class ProgressSaveData
{
    public DailyData Daily { get; set; } = new();
    public GuildStaffData GuildStaff { get; set; } = new();

    [MessagePackObject(true)]
    public sealed class DailyData
    {
        /// <summary>The day that these counters belong to.</summary>
        public DateTime CreatedAt { get; set; }

        /// <summary>
        /// Starts empty, while the day beside it starts at DateTime.MinValue.
        /// </summary>
        public AdsProgressData[] AdsProgress { get; set; } = [];

        [MessagePackObject(true)]
        public sealed class AdsProgressData
        {
            /// <summary>
            /// The lower-case name is the stored MessagePack key, so changing its case would lose
            /// saved counts.
            /// </summary>
            public uint adsId { get; set; }
            public int count { get; set; }
        }
    }

    [MessagePackObject(true)]
    public sealed class GuildStaffData
    {
        public UnlockProgressData[] UnlockProgress { get; set; } = [];

        [MessagePackObject(true)]
        public sealed class UnlockProgressData
        {
            public GuildStaffConstants.UnlockType unlockType { get; set; }
            public int count { get; set; }
        }
    }
}
