using Constants;
using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

/// <summary>A running boost.</summary>
public sealed class BonusBoostData
{
    public BonusBoostConstants.BonusBoostType BoostType { get; set; }

    /// <summary>In the language of the moment at which it started.</summary>
    public string? Description { get; set; }

    /// <summary>The last Unix second in which it is in force.</summary>
    public ulong ExpireAt { get; set; } = ulong.MaxValue;

    public static BonusBoostData FromSaveData(BonusBoostSaveData.Element data) =>
        new() { BoostType = data.BoostType, Description = data.Description, ExpireAt = data.ExpireAt };

    public BonusBoostSaveData.Element ToSaveData() =>
        new() { BoostType = BoostType, Description = Description, ExpireAt = ExpireAt };
}
