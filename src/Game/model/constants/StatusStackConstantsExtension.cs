using static Constants.StatusConstants;
using static Constants.StatusStackConstants;

namespace Constants;

public static class StatusStackConstantsExtension
{
    public static StatusStackType ToUpStatusStack(this StatusType status) =>
        ToStack(status, StatusStackType.AttackUpPercent);

    public static StatusStackType ToDownStatusStack(this StatusType status) =>
        ToStack(status, StatusStackType.AttackDownPercent);

    private static StatusStackType ToStack(StatusType status, StatusStackType ofAttack) =>
        status is >= StatusType.Attack and <= StatusType.MagicReduction
            ? ofAttack + (2 * (status - StatusType.Attack))
            : StatusStackType.None;
}
