using Constants;
using Extensions;
using Modules.Cache;

namespace Orbelin.Client.Module.UI;

/// <summary>The badge of a role; a question mark for none.</summary>
public sealed class RoleIconView : Component
{
    public static readonly Template<RoleIconView> Template = new(view =>
    {
        view.roleAtlas = SkinArt.Roles;
        return view.roleImage = Skin.Icon();
    });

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
    private SpriteAtlas? roleAtlas;
    private SpriteAtlasCache? roleSpriteCache;
    private Role current;

    /// <summary>The role whose icon is shown; none when the last <see cref="Set"/> found no picture.</summary>
    public Role Current => current;

    /// <summary>The role's picture for a control of its own, such as a filter's chip.</summary>
    internal static Sprite? SpriteOf(Role role) =>
        SpriteNameTable.TryGetValue(role, out var name) ? SkinArt.Roles?.GetSprite(name) : null;

    public void Set(Role role)
    {
        current = Role.None;
        roleSpriteCache ??= new SpriteAtlasCache(roleAtlas, $"{typeof(RoleIconView).FullName}-roleSpriteCache");
        var sprite = SpriteNameTable.TryGetValue(role, out var name) ? roleSpriteCache.GetSprite(name) : null;
        roleImage.sprite = sprite;
        if (sprite != null)
        {
            current = role;
        }
    }

    public void FillRect() => Transform.FillRect();
}
