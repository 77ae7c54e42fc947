using Constants;
using Modules.TextData;
using static Constants.StatusConstants;

namespace Orbelin.Client.Module.EquipmentStatus;

/// <summary>How the bonus that an equipment gives to a status is written.</summary>
public static class StatusText
{
    /// <summary>With its sign, unless it is zero.</summary>
    public static string GetValueText(int value) => value switch
    {
        > 0 => TextData.Format(TextData.Common.PlusFormat, value),
        < 0 => TextData.Format(TextData.Common.MinusFormat, -(long)value),
        _ => "0",
    };

    /// <summary>Signed, and as a percentage where the status is one.</summary>
    public static string Of(StatusType status, int value) => status.IsBuffTextPercent()
        ? TextData.Format(TextData.Common.PercentFormat, GetValueText(value))
        : GetValueText(value);
}
