/*
 * Turns a status into its raising or lowering stack kind by arithmetic on the enum values, so both
 * enums must keep their order.
 */
using static Constants.StatusConstants;
using static Constants.StatusStackConstants;

namespace Constants;

public static class StatusStackConstantsExtension
{
    /// <summary>
    /// Attack is 3, giving 1, AttackUpPercent; MagicReduction is 11, giving 17,
    /// MagicDefenseBreakUp.
    /// </summary>
    public static StatusStackType ToUpStatusStack(this StatusType status) =>
        IsStacked(status) ? (StatusStackType)((2 * (int)status) - 5) : StatusStackType.None;

    /// <summary>
    /// Attack gives 2, AttackDownPercent.
    /// </summary>
    public static StatusStackType ToDownStatusStack(this StatusType status) =>
        IsStacked(status) ? (StatusStackType)((2 * (int)status) - 4) : StatusStackType.None;

    /// <summary>
    /// None, Hp and Mp fall below the range and have no stack kind.
    /// </summary>
    private static bool IsStacked(StatusType status) =>
        status is >= StatusType.Attack and <= StatusType.MagicReduction;
}
