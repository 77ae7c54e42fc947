using Modules.TextData;
using static Constants.StatusConstants;

namespace Constants;

public static class StatusConstantsExtension
{
    public static string ToStatusName(this StatusType status) => status switch
    {
        StatusType.Hp => TextData.Get(TextData.Product.StatusHp),
        StatusType.Mp => TextData.Get(TextData.Product.StatusMp),
        StatusType.Attack => TextData.Get(TextData.Product.StatusAttack),
        StatusType.PhysicalDefense => TextData.Get(TextData.Product.StatusPhysicalDefense),
        StatusType.MagicDefense => TextData.Get(TextData.Product.StatusMagicDefense),
        StatusType.Agility => TextData.Get(TextData.Product.StatusAgility),
        StatusType.CriticalRate => TextData.Get(TextData.Product.StatusCriticalRate),
        StatusType.Accuracy => TextData.Get(TextData.Product.StatusAccuracy),
        StatusType.Evasion => TextData.Get(TextData.Product.StatusEvasion),
        StatusType.PhysicalReduction => TextData.Get(TextData.Product.StatusPhysicalReduction),
        StatusType.MagicReduction => TextData.Get(TextData.Product.StatusMagicReduction),
        _ => "",
    };

    /// <summary>Whether a buff scales the status, as opposed to adding points to it.</summary>
    public static bool IsBuffPercent(this StatusType status) =>
        status is StatusType.Hp or StatusType.Mp or StatusType.Attack
            or StatusType.PhysicalDefense or StatusType.MagicDefense;

    /// <summary>Whether a buff is shown with a percent sign, as it is too when the status is a rate.</summary>
    public static bool IsBuffTextPercent(this StatusType status) =>
        status.IsBuffPercent() ||
        status is StatusType.CriticalRate or StatusType.PhysicalReduction or StatusType.MagicReduction;
}
