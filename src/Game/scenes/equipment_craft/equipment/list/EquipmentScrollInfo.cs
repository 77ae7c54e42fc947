/*
 * Identifies one row by its piece's unique id alone, compared by value.
 */
namespace Orbelin.Client.Scene.Equipment;

public sealed record EquipmentScrollInfo(ulong UserEquipmentId);
