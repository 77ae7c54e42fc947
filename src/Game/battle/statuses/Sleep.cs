/*
 * Keeps a unit from acting for a random time, but listens for damage so that a blow can end it
 * before the turns run out.
 */
using Modules.TextData;
using static Constants.BattleConstants;
using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

/// <summary>Ends early at any wound but that of poison or burning.</summary>
public sealed class Sleep : RestrictionStatus<Sleep>
{
    public Sleep(BattleUnit from, BattleUnit to, int maxTime)
        : base(from, to, RandomUpTo(maxTime), AbnormalType.Sleep, TextData.BattleMessage.Sleeping)
    {
        BattleUnitEvent.Instance.OnUnitDamageAsObservable()
            .Where(info => info.to == To && IsRunning && info.damageType != DamageType.AbnormalStates)
            .Subscribe(_ => Wake())
            .AddTo(Disposable);
    }

    private void Wake()
    {
        // Unsubscribing comes first, so that a further blow cannot wake the unit twice.
        Disposable.Clear();
        // Set directly, so OnExpire does not run; IsRunning turns false at once.
        Time = 0;
        BattleUnitCombatStatusManager.Instance.RemoveStatus(To, this);
        BattleMessage.Apply(TextData.BattleMessage.SleepAwake, To);
    }
}
