/*
 * Shows a row of role icons with just those active whose role can wear the given equipment. The
 * icons are made once, on the first Set, and later calls only switch them on or off, so one view
 * can be reused for many pieces.
 */
using Constants;
using Extensions;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Module.Equipment;

/// <summary>The roles that may wear an equipment.</summary>
public sealed class EquipRoleView : Component
{
    public static readonly Template<EquipRoleView> Template = new(view =>
    {
        var row = Skin.Row().Spaced(4);
        view.roleIconTemplate = new TemplateRef(RoleIconView.Template, row);
        return row;
    });

    private TemplateRef roleIconTemplate = null!;
    private float iconSize = 45;
    private Dictionary<Role, RoleIconView> roleIcons = null!;
    private bool initialized;

    public void Set(uint equipmentId)
    {
        Initialize();
        var record = EquipmentMaster.GetRecordByEquipmentId(equipmentId);
        foreach (var (role, icon) in roleIcons)
        {
            // Every role is visited, also those that cannot wear the piece, because their icons
            // may still be active from the previous one.
            var canEquip = record.CanEquip(role);
            icon.Set(role);
            icon.Fixed(iconSize, iconSize);
            icon.Owner.SetActive(canEquip);
        }
    }

    private void Initialize()
    {
        if (initialized)
        {
            return;
        }

        // None is no wearable role and gets no icon. Sorting by value fixes the icons' order, and
        // Zip then pairs the first role with the first icon and so on.
        var roles = Enum.GetValues<Role>().Where(role => role != Role.None).Order().ToArray();
        var icons = roleIconTemplate.Instantiate<RoleIconView>(roles.Length, active: false)!;
        roleIcons = roles.Zip(icons).ToDictionary(pair => pair.First, pair => pair.Second);
        initialized = true;
    }
}
