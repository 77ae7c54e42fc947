using static Constants.StatusConstants;

namespace Orbelin.Data;

/// <summary>A number for each status. What is not a status reads as 0 and cannot be set.</summary>
internal sealed class StatusValues
{
    public static readonly IReadOnlyList<StatusType> Types = [.. Enum.GetValues<StatusType>().Where(IsStatus)];

    private readonly int[] values = new int[Types.Count];

    public int this[StatusType type]
    {
        get => IsStatus(type) ? values[type - StatusType.Hp] : 0;
        set
        {
            if (IsStatus(type))
            {
                values[type - StatusType.Hp] = value;
            }
        }
    }

    private static bool IsStatus(StatusType type) => type is >= StatusType.Hp and <= StatusType.MagicReduction;
}
