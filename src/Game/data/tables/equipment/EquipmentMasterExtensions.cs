/*
 * Tells whether a role may wear a piece: no role can wear a null record, and an empty role list
 * admits everyone.
 */
using Constants;
using Extensions;
using Orbelin.Client.Master;

public static class EquipmentMasterExtensions
{
    public static bool CanEquip(this EquipmentMaster.Record? record, Role role) =>
        record != null && (record.EquipRole.IsEmpty() || record.EquipRole.Contains(role));
}
