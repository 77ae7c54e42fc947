/*
 * Carries the staff id of one row; the row looks up the rest.
 */
namespace Orbelin.Client.Scene.Citadel;

public sealed record GuildStaffListInfo(uint GuildStaffId);
