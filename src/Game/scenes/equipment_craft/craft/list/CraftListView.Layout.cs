/*
 * Builds the list panel: category tabs, the scrolling recipes with their empty notice, and the
 * filter and sort buttons. Only templates are stored for the two windows, which are created when
 * first opened.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;

namespace Orbelin.Client.Scene.Craft;

public sealed partial class CraftListView
{
    /// <summary>
    /// Rows must come from CraftListScrollItemView.Template, because CraftListScrollView casts its
    /// items to that type.
    /// </summary>
    public static readonly Template<CraftListView> Template = new(view =>
    {
        view.filterWindowTemplate = CraftListFilterWindow.Template;
        view.sortWindowTemplate = CraftListSortWindow.Template;
        return Skin.Panel(
            Skin.Tabs(
                view.weaponTab = Skin.Tab(TextData.Craft.CraftTab_Weapon),
                view.armorTab = Skin.Tab(TextData.Craft.CraftTab_Armor)),
            Skin.List(view.craftListScrollView = new CraftListScrollView(), CraftListScrollItemView.Template)
                .Containing(view.emptyText = Skin.EmptyNotice()),
            Skin.Row(
                    view.filterButton = Skin.Button(key: TextData.Common.Filter, glyph: Glyph.Filter).Compact(),
                    view.sortButton = Skin.Button(key: TextData.Common.Sort, glyph: Glyph.Sort).Compact())
                .Spaced(Gap.Small));
    });
}
