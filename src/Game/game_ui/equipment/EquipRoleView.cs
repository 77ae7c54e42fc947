using Constants;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Module.Equipment;

/// <summary>The roles that may wear an equipment.</summary>
public sealed class EquipRoleView : Component
{
    public static readonly Template<EquipRoleView> Template = new(_ => Skin.Row().Spaced(4));

    private Dictionary<Role, RoleIconView>? roleIcons;
    private float iconSize = 45;

    public float IconSize
    {
        get => iconSize;
        set => iconSize = value;
    }

    public void Set(uint equipmentId)
    {
        roleIcons ??= Enum.GetValues<Role>().Where(role => role != Role.None)
            .ToDictionary(role => role, _ => RoleIconView.Template.Create(this));
        var record = EquipmentMaster.GetRecordByEquipmentId(equipmentId);
        foreach (var (role, icon) in roleIcons)
        {
            icon.Set(role);
            icon.Fixed(iconSize, iconSize).Owner.SetActive(record.CanEquip(role));
        }
    }
}
