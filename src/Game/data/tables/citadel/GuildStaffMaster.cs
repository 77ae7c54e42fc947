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
        uint guildStaffId,
        string? name,
        string? description,
        GuildStaffConstants.UnlockType unlockType,
        uint unlockArgument,
        GuildStaffConstants.StaffAbilityType abilityType,
        uint abilityArgument,
        bool unLocked,
        uint sortOrder)
    {
        public uint GuildStaffId { get; } = guildStaffId;
        public string? Name { get; } = name;
        public string? Description { get; } = description;
        public GuildStaffConstants.UnlockType UnlockType { get; } = unlockType;

        /// <summary>The count at which the member can be unlocked.</summary>
        public uint UnlockArgument { get; } = unlockArgument;

        public GuildStaffConstants.StaffAbilityType AbilityType { get; } = abilityType;
        public uint AbilityArgument { get; } = abilityArgument;

        /// <summary>Whether the member is there from the start.</summary>
        public bool UnLocked { get; } = unLocked;

        public uint SortOrder { get; } = sortOrder;
    }

    [MessagePackObject(true)]
    public sealed class Container : MasterContainer<Record>;
}
