using Extensions;
using Modules.TextData;
using static Constants.BattleConstants;
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

/// <summary>Hurts its unit at each change of turn.</summary>
public sealed class Flamed : CombatStatus<Flamed>, IAbnormalStatus
{
    public Flamed(BattleUnit from, BattleUnit to, uint percentDamage, int time)
        : base(from, to, AtLeastShortest(time))
    {
        PercentDamage = percentDamage;
        BattleManager.Instance.OnTurnChangedAsObservable()
            .Where(_ => To.IsAlive && IsRunning)
            .Subscribe(_ => Hurt())
            .AddTo(Disposable);
    }

    public AbnormalType AbnormalStatusType => AbnormalType.Flamed;

    /// <summary>The most of the unit's maximum HP that a tick rolls; the least is 1.</summary>
    public uint PercentDamage { get; }

    /// <summary>Stops listening.</summary>
    protected override void OnExpire() => Disposable.Clear();

    private void Hurt()
    {
        var percent = RandomUtility.RandomInRange(1, (int)PercentDamage);
        var damage = BattleCalc.CalcFlamed(To, percent, variability: true);
        BattleLogic.TakeDamage(
            new TargetInfo(To),
            new DamageArgument(DamageType.AbnormalStates, From, To, damage) { Critical = false, Evasion = false });
        BattleMessage.Apply(TextData.BattleMessage.Flamed, To);
    }
}
