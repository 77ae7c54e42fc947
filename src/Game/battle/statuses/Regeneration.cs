/*
 * Restores HP to the unit that carries it each time that unit finishes an action. The constructor
 * subscribes through the base class, which drops the event once no turns are left, and expiry
 * clears the subscription.
 */
using static Constants.BattleConstants;
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

/// <summary>Heals its unit after each of the unit's actions.</summary>
public sealed class Regeneration : CombatStatus<Regeneration>, IAssistStatus
{
    /// <summary>
    /// A time below 2 becomes 2, while null stays null and heals without an end.
    /// </summary>
    public Regeneration(BattleUnit from, BattleUnit to, float healPercente, float healHpPercente, int? time)
        : base(from, to, AtLeastShortest(time))
    {
        HealAttackPercente = healPercente;
        HealHpPercente = healHpPercente;
        AfterEachAction(Heal);
    }

    public AssistType AssistStatusType => AssistType.Regeneration;

    /// <summary>Of the giver's attack.</summary>
    public float HealAttackPercente { get; }

    /// <summary>Of the unit's maximum HP.</summary>
    public float HealHpPercente { get; }

    /// <summary>Stops listening.</summary>
    protected override void OnExpire() => Disposable.Clear();

    private void Heal()
    {
        // A dead unit must not be healed, and one at full HP would only add an empty line and a
        // sound.
        if (!To.IsAlive || To.Hp >= To.MaxHp)
        {
            return;
        }

        var heal = BattleLogic.Heal(
            HealType.CombatStatus, From, To, HealAttackPercente, HealHpPercente, variability: true);
        BattleMessage.Heal(To, heal);
        BattleMessage.Apply();
        BattleSound.Heal(1);
    }
}
