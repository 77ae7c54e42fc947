/*
 * Turns table values, growth, equipment, role and facilities into the final numbers of a unit. For
 * a character, a status object is built from the growth curve and then changed in place by
 * ApplyStatus, RoleBonus and ApplyFacilityBonus, in that order. Enemies take only the role step.
 * The two equipment queries return bare sums and change no unit. Percentages go through
 * RaiseByPercent, which cuts to whole numbers at each step, so moving a step can change the
 * result.
 */
using Constants;
using Extensions;
using Orbelin.Battle;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Facility;
using Orbelin.Data;
using static Constants.StatusConstants;

namespace Orbelin.Client.Calc;

/// <summary>Puts together the statuses that the game shows and fights with.</summary>
public static class CalcStatus
{
    /// <summary>
    /// Read once, because Enum.GetValues builds a new array on each call.
    /// </summary>
    private static readonly StatusType[] StatusTypes = Enum.GetValues<StatusType>();

    private static readonly StatusType[] FacilityBonusTargets =
        [StatusType.Attack, StatusType.PhysicalDefense, StatusType.MagicDefense];

    /// <summary>The status of an owned character as things stand, or null for any other id.</summary>
    public static CharacterStatus? GetUserCharacterStatus(ulong uniqueId)
    {
        if (UserCharacterModel.Instance.GetCharacterByUniqueId(uniqueId) is not { } character)
        {
            return null;
        }

        // No statusFluctuation is given here, so what abilities add during a battle is not part of
        // this result.
        return GetUserCharacterStatus(new CharacterStatusCalcArgument
        {
            character = character,
            equipments = UserEquipmentModel.Instance.GetCharacterEquipments(uniqueId),
            facilities = [.. UserFacilityModel.Instance.GetAllFacilitys()],
        });
    }

    /// <summary>The growth curve, then equipment, then the role's bonus, then the role's facility.</summary>
    public static CharacterStatus GetUserCharacterStatus(CharacterStatusCalcArgument argument)
    {
        var character = argument.character;
        var role = CharacterMaster.GetRecordByCharacterId(character.CharacterId).OrThrow().Role;
        var status = new CharacterStatus(character.CharacterId, character.Rarity, character.Evolution, character.Level);

        // The additions of a running battle are read inside this branch, so a character without
        // equipment gets none of them.
        if (argument.equipments.Length > 0)
        {
            // Pieces, abilities and battle additions are gathered in one list so that percentages
            // add up before they are applied: two of 10 % on 200 give 240, where one after the
            // other would give 242.
            var additions = new List<(StatusType Type, int Value)>();
            foreach (var equipment in argument.equipments)
            {
                AddNonZero(additions, equipment.GetStatus().GetStatusValue);
            }

            foreach (var ability in argument.equipments.SelectMany(equipment => equipment.Abilities))
            {
                if (IsStatusAbility(ability))
                {
                    AddNonZero(additions, StatusOf(ability).GetStatusValue);
                }
            }

            if (argument.statusFluctuation?.equipmentAbilitys is { } fluctuation)
            {
                additions.AddRange(fluctuation.Select(pair => (pair.Key, pair.Value)));
            }

            ApplyStatus(status, additions);
        }

        RoleBonus.ApplyRoleBonusStatus(status, role);
        // Takes its share of the values as equipment and role have left them, so it compounds with
        // both.
        ApplyFacilityBonus(status, role, argument.facilities);
        return status;
    }

    /// <summary>What an owned piece adds together with its abilities, or 0 for any other id.</summary>
    public static int GetUserEquipmentStatus(ulong uniqueId, StatusType type)
    {
        if (UserEquipmentModel.Instance.GetEquipment(uniqueId) is not { } equipment)
        {
            return 0;
        }

        // For a percentage type this total is in percentage points, not in points of the status.
        var value = equipment.GetStatus().GetStatusValue(type);
        foreach (var ability in equipment.Abilities.Where(IsStatusAbility))
        {
            value += StatusOf(ability).GetStatusValue(type);
        }

        return value;
    }

    /// <summary>What such a piece adds when fully upgraded and evolved, without abilities.</summary>
    public static int GetEquipmentMaxStatus(uint equipmentId, StatusType type)
    {
        var rarity = EquipmentMaster.GetRecordByEquipmentId(equipmentId).OrThrow().Rarity;
        // Expects one row for each status of a piece: ToDictionary throws on a second.
        var grades = EquipmentStatusMaster.GetRecordsByEquipmentId(equipmentId)
            .ToDictionary(row => row.Status, row => (uint?)row.MaxGrade);
        // A rarity without evolution rows counts as stage 0.
        var stage = EquipmentEvolutionMaster.GetRecordByRarity(rarity)?.FindMax(row => row.Evolution)?.Evolution ?? 0;
        return new EquipmentStatus(equipmentId, stage, grades).GetStatusValue(type);
    }

    public static EnemyStatus GetEnemyStatus(uint enemyId, uint level, float statusScale)
    {
        var status = new EnemyStatus(enemyId, level, statusScale);
        RoleBonus.ApplyRoleBonusStatus(status, status.Role);
        return status;
    }

    /// <summary>Sums the additions to each status. From HP to magic defence the sum is a percentage.</summary>
    public static void ApplyStatus(UnitStatus status, IEnumerable<(StatusType Type, int Value)> additions)
    {
        // Zeros are dropped twice: single ones first, then sums that cancel out, such as +5 and
        // -5, so that such a status is not written at all. Sum throws on overflow instead of
        // wrapping.
        var sums = additions.Where(addition => addition.Value != 0)
            .GroupBy(addition => addition.Type, addition => addition.Value)
            .Select(values => (Type: values.Key, Sum: values.Sum()))
            .Where(sum => sum.Sum != 0);
        foreach (var (type, sum) in sums)
        {
            if (type.IsBuffPercent())
            {
                RaiseByPercent(status, type, sum);
            }
            else
            {
                status.SetStatusValue(type, status.GetStatusValue(type) + sum);
            }
        }
    }

    public static void ApplyFacilityBonus(UnitStatus status, Role role, FacilityData[] facilities)
    {
        // Without a bonus for this role, or with one of 0, the status stays untouched.
        if (FacilityModel.GetFacilityBonus(facilities, role) is not { } bonus || bonus == 0)
        {
            return;
        }

        foreach (var type in FacilityBonusTargets)
        {
            RaiseByPercent(status, type, bonus);
        }
    }

    /// <summary>
    /// The change is cut toward zero: 10 % of 155 is 15.5, which gives 170, and -10 % gives 140. On
    /// a value of 5, 10 % adds nothing.
    /// </summary>
    private static void RaiseByPercent(UnitStatus status, StatusType type, float percent)
    {
        var value = status.GetStatusValue(type);
        status.SetStatusValue(type, value + CalcUtility.GetShare(value, percent));
    }

    // Every status type in its order, with what the record adds to it when that is not nothing.
    private static void AddNonZero(List<(StatusType Type, int Value)> additions, Func<StatusType, int> valueOf) =>
        additions.AddRange(
            StatusTypes.Select(type => (Type: type, Value: valueOf(type))).Where(addition => addition.Value != 0));

    private static bool IsStatusAbility(EquipmentAbilityData ability) =>
        EquipmentAbilityMaster.GetRecordByAbilityId(ability.AbilityId).OrThrow().AbilityType.IsStatusAbility();

    /// <summary>
    /// Arguments that are not floats are left out, and the later ones move up in their place.
    /// </summary>
    private static EquipmentAbilityStatus StatusOf(EquipmentAbilityData ability) =>
        new(ability.AbilityId, ability.Arguments.OfType<float>());
}
