/*
 * Turns an ability id and its arguments into the object that acts for a piece of equipment in
 * battle. Build looks up the type in the master data, leaves out status abilities, lets Create
 * pick the class and calls Initialize before it hands the object out. The wearer is not known at
 * this point, so SetUnit has to come before Execute, which makes its conditions for Unit.
 */
using Constants;
using Extensions;
using Orbelin.Client.Master;
using Kind = Constants.EquipmentConstants.EquipmentAbilityType;

namespace Orbelin.Battle.Equipment;

public static class EquipmentAbilityBuilder
{
    /// <summary>
    /// Null for an ability that only raises a status, which is in the wearer's status already. Null too, with an
    /// error in the log, for one that makes no sense: a damaged piece must not keep its wearer out of battle.
    /// </summary>
    public static IEquipmentAbility? Build(uint abilityId, float?[] abilityArguments)
    {
        // An id without a record counts as Kind.None, a type for which Create has no arm.
        var type = EquipmentAbilityMaster.GetRecordByAbilityId(abilityId)?.AbilityType ?? Kind.None;
        if (type.IsStatusAbility())
        {
            return null;
        }

        // Read throws InvalidOperationException out of a constructor when an argument is empty,
        // and Create throws it for a type without an arm. Both end as a log entry and null; other
        // exceptions go on to the caller.
        try
        {
            var ability = Create(type, abilityId, abilityArguments);
            ability.Initialize();
            return ability;
        }
        catch (InvalidOperationException)
        {
            Debug.LogError($"EquipmentAbility error.\nAbilityId : {abilityId} Arguments : {abilityArguments.ToJson()}");
            return null;
        }
    }

    /// <summary>
    /// A new type that acts in battle needs an arm here, or Build logs an error and its wearer
    /// fights without it.
    /// </summary>
    private static EquipmentAbility Create(Kind type, uint id, float?[] arguments) => type switch
    {
        Kind.DamageUp => new DamageUpAbility(id, arguments),
        Kind.DamageDown => new DamageDownAbility(id, arguments),
        Kind.ElementDamageUp => new ElementDamageUpAbility(id, arguments),
        Kind.ElementDamageDown => new ElementDamageDownAbility(id, arguments),
        Kind.CriticalDamageUp => new CriticalDamageUpAbility(id, arguments),
        Kind.CriticalDamageDown => new CriticalDamageDownAbility(id, arguments),
        Kind.MpRecoveryUp => new MpRecoveryUpAbility(id, arguments),
        Kind.LifeSteal => new LifeStealAbility(id, arguments),
        Kind.Regeneration => new RegenerationAbility(id, arguments),
        Kind.ReflectDamage => new ReflectDamageAbility(id, arguments),
        Kind.StatusUpHpPercentBelow => new StatusUpHpPercentBelow(id, arguments),
        Kind.StatusUpHpPercentAbove => new StatusUpHpPercentAbove(id, arguments),
        Kind.IncreasedHealAmount => new IncreasedHealAmountAbility(id, arguments),
        Kind.IncreasedHealedAmount => new IncreasedHealedAmountAbility(id, arguments),
        Kind.IncreasedShieldAmount => new IncreasedShieldAmountAbility(id, arguments),
        Kind.SkillCoolDown => new SkillCoolDownAbility(id, arguments),
        _ => throw new InvalidOperationException($"{type} does nothing in battle."),
    };
}
