/*
 * Compares HP with a threshold given as an amount or as a percentage of the unit's maximum HP,
 * which is converted first.
 */
using Orbelin.Client.Calc;

namespace Orbelin.Battle;

internal static class HpBoundExtensions
{
    public static bool Holds(this HpBound bound, int hp, float threshold) =>
        bound == HpBound.Above ? hp >= threshold : hp <= threshold;

    public static bool HoldsAtPercent(this HpBound bound, BattleUnit unit, int percent) =>
        bound.Holds(unit.Hp, CalcUtility.ConvertToPercentage(percent) * unit.MaxHp);
}
