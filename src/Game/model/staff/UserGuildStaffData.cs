using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

/// <summary>A member of staff who has joined the guild.</summary>
public sealed record UserGuildStaffData(uint GuildStaffId, ulong? UnlockAt)
{
    public static UserGuildStaffData FromSaveData(GuildStaffSaveData saved) => new(saved.GuildStaffId, saved.UnlockAt);

    public GuildStaffSaveData ToSaveData() => new() { GuildStaffId = GuildStaffId, UnlockAt = UnlockAt };
}
