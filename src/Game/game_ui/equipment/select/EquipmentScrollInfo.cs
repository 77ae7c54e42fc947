/*
 * Carries the unique id of one owned equipment to its list item.
 */
namespace Orbelin.Client.Module.Window.SelectEquipment;

public sealed record EquipmentScrollInfo(ulong UserEquipmentId);
