/*
 * Draws a filter criterion with one chip for each of six roles and exposes the chips as a table
 * keyed by role. The template must have built the view first, because it fills the fields that
 * GetRoleToggleButtonTable reads.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Feature.Filter;

public sealed class RoleFilterView : Component
{
    public static readonly Template<RoleFilterView> Template = new(view => OptionLayout.Criterion(
        TextData.Product.Role,
        view.roleTankButton = OptionLayout.Chip(TextData.Product.RoleTank, Role.Tank),
        view.roleFighterButton = OptionLayout.Chip(TextData.Product.RoleFighter, Role.Fighter),
        view.roleShooterButton = OptionLayout.Chip(TextData.Product.RoleShooter, Role.Shooter),
        view.roleWizardButton = OptionLayout.Chip(TextData.Product.RoleWizard, Role.Wizard),
        view.roleSupportButton = OptionLayout.Chip(TextData.Product.RoleSupport, Role.Support),
        view.roleHealerButton = OptionLayout.Chip(TextData.Product.RoleHealer, Role.Healer)));

    private ToggleButton roleTankButton = null!;
    private ToggleButton roleFighterButton = null!;
    private ToggleButton roleShooterButton = null!;
    private ToggleButton roleWizardButton = null!;
    private ToggleButton roleSupportButton = null!;
    private ToggleButton roleHealerButton = null!;

    /// <summary>
    /// A role is tied to its chip twice, in the template and here. Adding one takes a field, a chip
    /// and an entry; without the entry the chip is drawn but missing from the table callers use.
    /// </summary>
    public ToggleTable<Role> GetRoleToggleButtonTable() => new()
    {
        [Role.Tank] = roleTankButton,
        [Role.Fighter] = roleFighterButton,
        [Role.Shooter] = roleShooterButton,
        [Role.Wizard] = roleWizardButton,
        [Role.Support] = roleSupportButton,
        [Role.Healer] = roleHealerButton,
    };
}
