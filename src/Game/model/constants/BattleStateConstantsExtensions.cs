/*
 * Turns an abnormal status into its displayed name. Sleep and Poison have one; the others, such as
 * Stun, give an empty string.
 */
using Modules.TextData;
using static Constants.BattleStateConstants;

namespace Constants;

public static class BattleStateConstantsExtensions
{
    public static string GetAbnormalStatusName(this AbnormalType type) => type switch
    {
        AbnormalType.Sleep => TextData.Get(TextData.Product.Abnormal_Sleep),
        AbnormalType.Poison => TextData.Get(TextData.Product.Abnormal_Poison),
        _ => "",
    };
}
