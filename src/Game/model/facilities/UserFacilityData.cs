/*
 * Carries a built facility to and from its save record, which takes only the id and the level at
 * that moment.
 */
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

/// <summary>A facility that the player has built.</summary>
public sealed class UserFacilityData(uint facilityId, uint level) : FacilityData(facilityId, level)
{
    public static UserFacilityData FromSaveData(FacilitySaveData saved) => new(saved.FacilityId, saved.Level);

    public FacilitySaveData ToSaveData() => new() { FacilityId = FacilityId, Level = Level };
}
