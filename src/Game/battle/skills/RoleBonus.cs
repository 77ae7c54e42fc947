using Constants;
using Orbelin.Client.Calc;
using Orbelin.Data;
using static Constants.StatusConstants;

namespace Orbelin.Battle;

/// <summary>What a unit gets for its role.</summary>
public static class RoleBonus
{
    public static void ApplyRoleBonusStatus(UnitStatus unitStatus, Role role)
    {
        var factor = CalcUtility.ConvertToPercentage(RoleConstants.RoleStatusBonusPercent) + 1f;
        foreach (var type in GetBonusStatuses(role))
        {
            unitStatus.SetStatusValue(type, (int)(factor * unitStatus.GetStatusValue(type)));
        }
    }

    private static StatusType[] GetBonusStatuses(Role role) => role switch
    {
        Role.Tank => [StatusType.Hp],
        Role.Fighter => [StatusType.Accuracy, StatusType.Evasion],
        Role.Shooter => [StatusType.CriticalRate],
        Role.Wizard => [StatusType.Attack],
        Role.Support => [StatusType.Agility],
        Role.Healer => [StatusType.Mp],
        _ => [],
    };
}
