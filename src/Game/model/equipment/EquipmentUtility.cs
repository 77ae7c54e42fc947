/*
 * Answers questions about equipment from the tables, holding no state of its own: whether a role
 * can wear a piece, how an ability reads and which colour a rank has. UserEquipmentData builds its
 * ability lines with it, and UserEquipmentModel filters by role.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;

namespace Orbelin.Client.Utility;

public static class EquipmentUtility
{
    private const int ArgumentCount = 4;

    public static bool CanEquip(uint equipmentId, Role role) =>
        EquipmentMaster.GetRecordByEquipmentId(equipmentId).CanEquip(role);

    /// <summary>The ability's description, with elements and statuses among its arguments called by name.</summary>
    public static string GetAbilityText(uint abilityId, float?[] arguments)
    {
        var record = EquipmentAbilityMaster.GetRecordByAbilityId(abilityId).OrThrow();
        // Pads a short array with null and cuts a long one, so that the slots written below exist.
        object?[] values = [.. Enumerable.Range(0, ArgumentCount).Select(i => arguments.ElementAtOrDefault(i))];

        switch (record.AbilityType)
        {
            case EquipmentAbilityType.ElementDamageUp or EquipmentAbilityType.ElementDamageDown:
                values[0] = ((Element)(arguments.ElementAtOrDefault(0) ?? 0)).ToElementName();
                break;

            case EquipmentAbilityType.StatusUpHpPercentBelow or EquipmentAbilityType.StatusUpHpPercentAbove:
                // Argument 1 is a status number here, and argument 2 gets the percent format only
                // if that status is a percentage.
                var status = (StatusType)(arguments.ElementAtOrDefault(1) ?? 0);
                values[1] = status.ToStatusName();
                if (status.IsBuffPercent())
                {
                    values[2] = TextData.Format(TextData.Common.PercentFormat, values[2]);
                }

                break;
        }

        return TextData.Format(record.Description, values);
    }

    public static Color GetRankColor(uint equipmentId)
    {
        var rank = EquipmentMaster.GetRecordByEquipmentId(equipmentId).OrThrow().Rank;
        // The highest entry not above the rank wins: with entries at 1, 3 and 5, rank 4 takes that
        // of 3.
        return RankColorTable.Where(entry => entry.Key <= rank).MaxBy(entry => entry.Key).Value.HexToColor();
    }
}
