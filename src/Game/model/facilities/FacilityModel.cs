using Constants;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using static Constants.FacilityConstants;

namespace Orbelin.Client.Model.Facility;

/// <summary>The effects of any list of facilities.</summary>
public sealed class FacilityModel : Model<FacilityModel>
{
    private FacilityModel()
    {
    }

    /// <summary>The effect of the table's first facility of the type, or 0 when that one is not in the list.</summary>
    public static float GetFacilityStatusValue(FacilityType type, IReadOnlyList<FacilityData>? facilities)
    {
        if (facilities is null
            || FacilityMaster.GetAllRecords().FirstOrDefault(row => row.FacilityType == type) is not { } facility
            || facilities.FirstOrDefault(built => built.FacilityId == facility.FacilityId) is not { } built)
        {
            return 0f;
        }

        return FacilityStatusMaster.GetRecordByFacilityIdAndLevel(built.FacilityId, built.Level)?.Argument ?? 0f;
    }

    /// <summary>The percentage added to the attack and the defences of a character of this role.</summary>
    public static float? GetFacilityBonus(IReadOnlyList<FacilityData> facilities, Role role) =>
        GetBonusType(role) is { } type ? GetFacilityStatusValue(type, facilities) : null;

    private static FacilityType? GetBonusType(Role role) => role switch
    {
        Role.Tank => FacilityType.Status_TankStatusUp,
        Role.Fighter => FacilityType.Status_FighterStatusUp,
        Role.Shooter => FacilityType.Status_ShooterStatusUp,
        Role.Wizard => FacilityType.Status_WizardStatusUp,
        Role.Support => FacilityType.Status_SupportStatusUp,
        Role.Healer => FacilityType.Status_HealerStatusUp,
        _ => null,
    };
}
