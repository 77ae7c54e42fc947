using Constants;
using Orbelin.Data;

namespace Orbelin.Client.Calc;

/// <summary>One number for a unit's strength, to show and to sort by.</summary>
public static class CalcTotalPower
{
    public static int Calc(UnitStatus status) => (int)(
        (float)status.MaxHp
        + (5 * status.MaxMp)
        + (10 * status.Attack)
        + (10 * status.PhysicalDefense)
        + (10 * status.MagicDefense)
        + (15 * status.Accuracy)
        + (15 * status.Agility)
        + (15 * status.Evasion)
        + (25 * status.CriticalRate));

    /// <summary>The power without equipment or any bonus.</summary>
    public static int CalcCharacter(uint characterId, Rarity rarity, ushort evolution, uint level) =>
        Calc(new CharacterStatus(characterId, rarity, evolution, level));

    public static int CalcUserCharacter(ulong uniqueId) =>
        Calc(CalcStatus.GetUserCharacterStatus(uniqueId)
            ?? throw new ArgumentException($"The player has no character {uniqueId}.", nameof(uniqueId)));
}
