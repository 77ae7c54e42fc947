/*
 * Names by unique id the copy that a list row shows.
 */
namespace Orbelin.Client.Scene.Equipment;

public sealed record EvolutionMaterialListInfo(ulong EquipmentUniqueId);
