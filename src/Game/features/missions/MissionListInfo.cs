/*
 * Carries a mission's id; the row looks up the rest.
 */
namespace Orbelin.Client.Feature.Mission;

public sealed record MissionListInfo(uint missionId);
