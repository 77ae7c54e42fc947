using Modules.TextData;
using Orbelin.Client.Master;

namespace Orbelin.Client.Tutorial;

/// <summary>The member of staff who guides a new guildmaster.</summary>
internal static class Navigator
{
    public const uint GuildStaffId = 101;

    public static string Name => TextData.Get(GuildStaffMaster.GetRecordByGuildStaffId(GuildStaffId)?.Name) ?? "";
}
