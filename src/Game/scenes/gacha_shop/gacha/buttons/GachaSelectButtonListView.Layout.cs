/*
 * Makes the tab strip and the tab template that Prepare clones, once for each open group.
 */
using Extensions;

namespace Orbelin.Client.Scene.Gacha;

public sealed partial class GachaSelectButtonListView
{
    public static readonly Template<GachaSelectButtonListView> Template = new(view =>
    {
        var tabs = Skin.Tabs();
        view.gachaButtonTemplate = new TemplateRef(new Template("GroupTab", () => Skin.Tab()), tabs);
        return tabs;
    });
}
