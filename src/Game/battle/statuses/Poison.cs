/*
 * Deals damage to the unit that carries it each time that unit finishes an action, for as long as
 * the status runs. The constructor subscribes through the base class, and expiry clears that
 * subscription.
 */
using Modules.TextData;
using static Constants.BattleConstants;
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

/// <summary>Hurts its unit after each of the unit's actions.</summary>
public sealed class Poison : CombatStatus<Poison>, IAbnormalStatus
{
    /// <summary>
    /// A time of 1 is raised to 2, since the turn of landing counts; null stays null and never runs
    /// out.
    /// </summary>
    public Poison(BattleUnit from, BattleUnit to, float baseDamage, float percenteDamage, int? time)
        : base(from, to, AtLeastShortest(time))
    {
        BaseDamage = baseDamage;
        PercenteDamage = percenteDamage;
        AfterEachAction(Hurt);
    }

    public AbnormalType AbnormalStatusType => AbnormalType.Poison;

    public float BaseDamage { get; }

    /// <summary>Of the unit's maximum HP.</summary>
    public float PercenteDamage { get; }

    /// <summary>Stops listening.</summary>
    protected override void OnExpire() => Disposable.Clear();

    private void Hurt()
    {
        // The amount is worked out anew at each tick, without the random spread that a burn has.
        var damage = BattleCalc.CalcPoison(To, BaseDamage, PercenteDamage, variability: false);
        BattleLogic.TakeDamage(
            new TargetInfo(To),
            new DamageArgument(DamageType.AbnormalStates, From, To, damage) { Critical = false, Evasion = false });
        BattleMessage.Apply(TextData.BattleMessage.Poison, To);
    }
}
