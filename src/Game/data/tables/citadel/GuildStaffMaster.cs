/*
 * Describes each staff member: texts, the condition for unlocking, the ability and the place in
 * lists. Rows are found by GuildStaffId through the inherited lookup, so the class keeps no index
 * of its own. It only supplies the values; testing the condition and applying the ability are left
 * to the code that reads the row.
 */
using Constants;
using MessagePack;
using Modules.Master;

namespace Orbelin.Client.Master;

/// <summary>The guild's staff.</summary>
public sealed class GuildStaffMaster
    : Master<uint, GuildStaffMaster, GuildStaffMaster.Container, GuildStaffMaster.Record>
{
    public static Record? GetRecordByGuildStaffId(uint guildStaffId) => GetRecord(guildStaffId);

    protected override uint GetRecordKey(Record record) => record.GuildStaffId;

    [MessagePackObject(true)]
    public sealed class Record(
        uint GuildStaffId,
        string? Name,
        string? Description,
        GuildStaffConstants.UnlockType UnlockType,
        uint UnlockArgument,
        GuildStaffConstants.StaffAbilityType AbilityType,
        uint AbilityArgument,
        bool UnLocked,
        uint SortOrder)
    {
        public uint GuildStaffId { get; } = GuildStaffId;
        public string? Name { get; } = Name;
        public string? Description { get; } = Description;
        /// <summary>
        /// To be read together with UnlockArgument: the type says what is counted, the argument how
        /// much of it is needed.
        /// </summary>
        public GuildStaffConstants.UnlockType UnlockType { get; } = UnlockType;

        /// <summary>The count at which the member can be unlocked.</summary>
        public uint UnlockArgument { get; } = UnlockArgument;

        public GuildStaffConstants.StaffAbilityType AbilityType { get; } = AbilityType;
        public uint AbilityArgument { get; } = AbilityArgument;

        /// <summary>Whether the member is there from the start.</summary>
        public bool UnLocked { get; } = UnLocked;

        public uint SortOrder { get; } = SortOrder;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
