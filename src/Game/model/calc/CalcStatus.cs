using Constants;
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
        var status = new CharacterStatus(character.CharacterId, character.Rarity, character.Evolution, character.Level);

        if (argument.equipments.Length > 0)
        {
            var fluctuation = argument.statusFluctuation?.equipmentAbilitys?.Select(pair => (pair.Key, pair.Value));
            ApplyStatus(status, argument.equipments.SelectMany(GetAdditions).Concat(fluctuation ?? []));
        }

        RoleBonus.ApplyRoleBonusStatus(status, status.Role);
        ApplyFacilityBonus(status, status.Role, argument.facilities);
        return status;
    }

    /// <summary>What an owned piece adds together with its abilities, or 0 for any other id.</summary>
    public static int GetUserEquipmentStatus(ulong uniqueId, StatusType type) =>
        UserEquipmentModel.Instance.GetEquipment(uniqueId) is { } equipment
            ? GetAdditions(equipment).FirstOrDefault(addition => addition.Type == type).Value
            : 0;

    /// <summary>What such a piece adds when fully upgraded and evolved, without abilities.</summary>
    public static int GetEquipmentMaxStatus(uint equipmentId, StatusType type)
    {
        var rarity = EquipmentMaster.GetRecordByEquipmentId(equipmentId).OrThrow().Rarity;
        var grades = EquipmentStatusMaster.GetRecordsByEquipmentId(equipmentId)
            .ToDictionary(row => row.Status, row => (uint?)row.MaxGrade);
        return new EquipmentStatus(equipmentId, EquipmentEvolutionMaster.GetMaxEvolution(rarity), grades)
            .GetStatusValue(type);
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
        foreach (var values in additions.GroupBy(addition => addition.Type, addition => addition.Value))
        {
            if (values.Key.IsBuffPercent())
            {
                RaiseByPercent(status, values.Key, values.Sum());
            }
            else
            {
                status.SetStatusValue(values.Key, status.GetStatusValue(values.Key) + values.Sum());
            }
        }
    }

    public static void ApplyFacilityBonus(UnitStatus status, Role role, FacilityData[] facilities)
    {
        if (FacilityModel.GetFacilityBonus(facilities, role) is not { } bonus || bonus == 0)
        {
            return;
        }

        foreach (var type in FacilityBonusTargets)
        {
            RaiseByPercent(status, type, bonus);
        }
    }

    private static void RaiseByPercent(UnitStatus status, StatusType type, float percent)
    {
        var value = status.GetStatusValue(type);
        status.SetStatusValue(type, value + CalcUtility.GetShare(value, percent));
    }

    /// <summary>For each status, what the piece and its abilities add together.</summary>
    private static IEnumerable<(StatusType Type, int Value)> GetAdditions(EquipmentData equipment)
    {
        var own = equipment.GetStatus();
        var abilities = equipment.Abilities
            .Select(ability => new EquipmentAbilityStatus(ability.AbilityId, ability.Arguments.OfType<float>()))
            .ToArray();
        return StatusTypes.Select(type =>
            (type, own.GetStatusValue(type) + abilities.Sum(ability => ability.GetStatusValue(type))));
    }
}
