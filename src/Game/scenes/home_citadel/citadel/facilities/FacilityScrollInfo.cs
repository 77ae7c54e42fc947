/*
 * Carries the facility id of one row; the row looks up level and cost itself.
 */
namespace Orbelin.Client.Scene.Citadel;

public sealed record FacilityScrollInfo(uint FacilityId);
