/*
 * Makes the row and the item template that SetRequireItems clones into it.
 */
using Extensions;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaUserItemListView
{
    public static readonly Template<GachaUserItemListView> Template = new(view =>
    {
        var row = Skin.Row().Spaced(Gap.Medium);
        view.userItemTemplate = new TemplateRef(GachaUserItemView.Template, row);
        return row;
    });
}
