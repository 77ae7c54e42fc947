/*
 * Carries one character's unique id as an entry of the equip grid.
 */
namespace Orbelin.Client.Scene.Equipment;

public sealed record EquipCharacterScrollData(ulong UserCharacterUniqueId);
