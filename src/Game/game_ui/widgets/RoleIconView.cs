using Constants;
using Extensions;

namespace Orbelin.Client.Module.UI;

/// <summary>The badge of a role; a question mark for none.</summary>
public sealed class RoleIconView : Component
{
    public static readonly Template<RoleIconView> Template = new(view => view.roleImage = Skin.Icon());

    private static readonly Dictionary<Role, string> SpriteNameTable = new()
    {
        [Role.None] = "Thum_question",
        [Role.Tank] = "function_icon_shield",
        [Role.Fighter] = "function_icon_sword_2",
        [Role.Shooter] = "function_icon_archer",
        [Role.Wizard] = "function_icon_wizard",
        [Role.Support] = "function_icon_shine",
        [Role.Healer] = "function_icon_revive_1",
    };

    private UIImage roleImage = null!;

    public Role Current { get; private set; }

    public static Sprite? SpriteOf(Role role) =>
        SpriteNameTable.TryGetValue(role, out var name) ? SkinArt.Roles?.GetSprite(name) : null;

    public void Set(Role role)
    {
        roleImage.sprite = SpriteOf(role);
        Current = roleImage.sprite is null ? Role.None : role;
    }

    public void FillRect() => Transform.FillRect();
}
