/*
 * Holds the kinds of bonus boost and a whole-number bonus for each.
 */
namespace Constants;

public static class BonusBoostConstants
{
    public const int ActionPointChargeBonus = 2;
    public const int ExpBoostBonus = 5;

    public enum BonusBoostType
    {
        None = 0,
        ActionPointChargeBoost = 1,
        ExpBoost = 2,
    }
}
