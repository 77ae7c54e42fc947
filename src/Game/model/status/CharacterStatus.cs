/*
 * Builds a character's status from two master rows: one gives role, element and growth type, the
 * other the value ranges for its rarity and evolution. The constructor throws if either row is
 * missing. The reductions are not set here and start at 0.
 */
using Constants;
using Orbelin.Client.Master;
using static Constants.StatusConstants;

namespace Orbelin.Data;

/// <summary>A character's status, which starts as that of its growth curve alone.</summary>
public sealed class CharacterStatus : UnitStatus
{
    public CharacterStatus(uint characterId, Rarity rarity, ushort evolution, uint level)
    {
        var character = CharacterMaster.GetRecordByCharacterId(characterId).OrThrow();
        var row = CharacterStatusMaster.GetRecord(characterId, rarity, evolution).OrThrow();
        // GrowthCurve caps the level at row.MaxLevel, so a level of 70 against a maximum of 60
        // gives the values of level 60.
        var curve = new GrowthCurve(character.Growth, level, row.MaxLevel);

        Role = character.Role;
        Element = character.Element;
        SetStatusValue(StatusType.Hp, curve.GetValue(row.BaseHp, row.MaxHp));
        SetStatusValue(StatusType.Mp, curve.GetValue(row.BaseMp, row.MaxMp));
        SetStatusValue(StatusType.Attack, curve.GetValue(row.BaseAttack, row.MaxAttack));
        SetStatusValue(StatusType.PhysicalDefense, curve.GetValue(row.BasePhysicalDefense, row.MaxPhysicalDefense));
        SetStatusValue(StatusType.MagicDefense, curve.GetValue(row.BaseMagicDefense, row.MaxMagicDefense));
        SetFixedValues(row.Agility, row.CriticalRate, row.Accuracy, row.Evasion);
    }

    public override string ToString() => Lines(withMp: true);
}
