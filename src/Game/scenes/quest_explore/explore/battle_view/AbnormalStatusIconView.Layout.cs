/*
 * Builds the icon as one image of fixed size and gives it the atlas that its sprites come from.
 */
using Orbelin.Client;

namespace Orbelin.Battle.View;

public sealed partial class AbnormalStatusIconView
{
    private const float Size = 56;

    public static readonly Template<AbnormalStatusIconView> Template = new(icon =>
    {
        icon.statusIconAtlas = SkinArt.Atlas("Status");
        return icon.iconImage = Skin.Icon(Size);
    });
}
