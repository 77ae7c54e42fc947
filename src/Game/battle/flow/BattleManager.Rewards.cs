/*
 * Pays the player for kills and for damage dealt. UnitDead announces a death and, for a unit with
 * an enemy id, gives experience, sets its drop and counts the kill. Damage to enemies is summed in
 * missionTotalTakeDamage, and ApplyMissionTakeDamage hands the sum to the mission model at each
 * turn change and in the finish step. SetUserCharacterIds has to be called before the first kill,
 * as TakeExp goes through those ids.
 */
using Constants;
using Orbelin.Client.Model;
using static Constants.BattleConstants;
using static Constants.MissionConstants;

namespace Orbelin.Battle;

// What the player gets for the fight: experience, drops and progress in missions.
public sealed partial class BattleManager
{
    /// <summary>Names the party, which gains twice the experience of those who stay at home.</summary>
    public void SetUserCharacterIds(ulong[] ids) => userCharacterIds = ids;

    public void UnitDead(BattleUnit unit)
    {
        BattleMessage.Dead(unit);
        BattleSound.Dead(unit);
        if (unit.EnemyId != null)
        {
            TakeExp(unit);
            BattleDropManager.Instance.SetDrop(unit);
            MissionUpdateKillEnemy(unit);
        }

        BattleMessage.Apply();
    }

    public void TakeExp(BattleUnit unit)
    {
        if (unit.Group != BattleGroup.Enemy)
        {
            return;
        }

        var isBoosted = UserBonusBoostModel.Instance.BonusBoosts
            .Any(boost => boost.BoostType == BonusBoostConstants.BonusBoostType.ExpBoost);
        // The fraction is dropped here and again at the halving below: with 25 experience each
        // party member gets 25 and each other character 12.
        var exp = (uint)(unit.Exp * (isBoosted ? BonusBoostConstants.ExpBoostBonus : 1));
        var characters = UserCharacterModel.Instance;
        foreach (var uniqueId in userCharacterIds)
        {
            characters.GetCharacterByUniqueId(uniqueId)!.AddExp(exp);
        }

        foreach (var other in characters.Characters.Where(character => !userCharacterIds.Contains(character.UniqueId)))
        {
            other.AddExp(exp / 2);
        }
    }

    public void MissionUpdateKillEnemy(BattleUnit unit)
    {
        if (unit.Group == BattleGroup.Enemy)
        {
            UserMissionModel.Instance.UpdateProgress(MissionType.KillEnemy, 1);
        }
    }

    public void MissionUpdateTakeDamage(BattleUnitEvent.DamageEventInfo info)
    {
        // Asking for more than zero also keeps a negative amount out of the cast to uint.
        if (info is { to.Group: BattleGroup.Enemy, damage: > 0 })
        {
            missionTotalTakeDamage += (uint)info.damage;
        }
    }

    /// <summary>Credits the damage dealt since the last time.</summary>
    public void ApplyMissionTakeDamage()
    {
        if (missionTotalTakeDamage != 0)
        {
            UserMissionModel.Instance.UpdateProgress(MissionType.TakeDamage, missionTotalTakeDamage);
            // Emptied after the credit, so that the next call, at a turn change or at the finish,
            // counts only newer damage.
            missionTotalTakeDamage = 0;
        }
    }
}
