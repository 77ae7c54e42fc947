/*
 * Maps a weapon id to candidate sound ids by way of its equipment kind. BattleSound picks one of
 * them for the swing or the hit.
 */
using Orbelin.Client.Master;
using static Constants.EquipmentConstants;
using static Constants.Sounds.SeIds;

namespace Orbelin.Battle;

/// <summary>The sounds of each kind of weapon.</summary>
public static class BattleSoundUtility
{
    /// <summary>
    /// A wand has an action sound but no hit sound, so it falls to the empty list here, as does an
    /// unknown weapon.
    /// </summary>
    public static List<uint> GetWeaponHitSeIds(uint weaponId) => GetKind(weaponId) switch
    {
        var kind when IsBlade(kind) => [battle_sord_attack_1, battle_sord_attack_2],
        EquipmentKind.HeavyHammer => [battle_hammer_attack_1, battle_hammer_attack_2],
        EquipmentKind.Spear => [battle_spear_attack_1, battle_spear_attack_2],
        EquipmentKind.Bow or EquipmentKind.Crossbow => [battle_bow_hit],
        _ => [],
    };

    /// <summary>
    /// Hammers share the swings of the blades, and a spear uses only the first of them.
    /// </summary>
    public static List<uint> GetWeaponActionSeIds(uint weaponId) => GetKind(weaponId) switch
    {
        var kind when IsBlade(kind) || kind == EquipmentKind.HeavyHammer =>
            [battle_sord_action_1, battle_sord_action_2],
        EquipmentKind.Spear => [battle_sord_action_1],
        EquipmentKind.Bow => [battle_bow_shot],
        EquipmentKind.Crossbow => [battle_crossbow_shot],
        EquipmentKind.Wand => [battle_wand_shot],
        _ => [],
    };

    /// <summary>
    /// Null when the master has no such weapon; both switches then end in their default.
    /// </summary>
    private static EquipmentKind? GetKind(uint weaponId) => EquipmentMaster.GetRecordByEquipmentId(weaponId)?.Kind;

    /// <summary>
    /// Null matches none of these kinds, so an unknown weapon is no blade.
    /// </summary>
    private static bool IsBlade(EquipmentKind? kind) =>
        kind is EquipmentKind.Dagger or EquipmentKind.Sword or EquipmentKind.TwoHandedSword
            or EquipmentKind.Axe or EquipmentKind.TwoHandedAxe;
}
