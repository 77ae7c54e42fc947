/*
 * Lists the lines that a staff member can say. OnSetup groups Records by GuildStaffId without a
 * sort, and the getter returns the group with its categories mixed, so a caller has to filter by
 * Category before it compares weights.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>What the staff say.</summary>
public sealed class GuildStaffTalkMaster
    : Master<(uint, string?), GuildStaffTalkMaster, GuildStaffTalkMaster.Container, GuildStaffTalkMaster.Record>
{
    private Dictionary<uint, Record[]> recordsByGuildStaffIdCache = null!;

    public static IReadOnlyList<Record> GetRecordsByGuildStaffId(uint guildStaffId) =>
        Instance.recordsByGuildStaffIdCache.GetValueOrDefault(guildStaffId) ?? new Record[0];

    protected override void OnSetup() => recordsByGuildStaffIdCache = Group(record => record.GuildStaffId);

    /// <summary>
    /// The category is not part of the key: the same Message in two categories of one member gives
    /// the same key twice.
    /// </summary>
    protected override (uint, string?) GetRecordKey(Record record) => (record.GuildStaffId, record.Message);

    [MessagePackObject(true)]
    public sealed class Record(
        uint GuildStaffId,
        GuildStaffConstants.TalkCategory Category,
        string? Message,
        uint Waight)
    {
        public uint GuildStaffId { get; } = GuildStaffId;
        public GuildStaffConstants.TalkCategory Category { get; } = Category;
        public string? Message { get; } = Message;

        /// <summary>The weight among the member's lines of this category. The files spell it so.</summary>
        public uint Waight { get; } = Waight;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
