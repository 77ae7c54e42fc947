/*
 * Builds the object tree of the equipment list: three type tabs, the scrolling list with its empty
 * notice, and a row of filter, sort, sell and crystallize buttons. The builder runs over a view
 * and fills its private fields while the tree is composed, so the fields declared as null! hold
 * real objects before Initialize wires clicks to them.
 */
using Modules.TextData;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentListView
{
    /// <summary>
    /// Only the templates of the three windows are stored here, not windows; the filter and sort
    /// windows are taken from theirs when they are opened.
    /// </summary>
    public static readonly Template<EquipmentListView> Template = new(view =>
    {
        (view.crystallizeWindowTemplate, view.filterWindowTemplate, view.sortWindowTemplate) =
            (ArtifactCrystallizeWindow.Template, EquipmentListFilterWindow.Template, EquipmentListSortWindow.Template);
        return Skin.Panel(
            Skin.Tabs(
                view.weaponTab = Skin.Tab(TextData.Equipment.EquipmentTab_Weapon),
                view.armorTab = Skin.Tab(TextData.Equipment.EquipmentTab_Armor),
                view.artifactTab = Skin.Tab(TextData.Equipment.EquipmentTab_Artifact).AtLeast(272)),
            Skin.List(view.equipmentScrollView = new EquipmentScrollView(), EquipmentScrollItemView.Template)
                .Containing(view.emptyMessageObject =
                    Skin.EmptyNotice(TextData.Equipment.Equipment_EmptyMessage).Owner),
            Skin.Row(
                    view.filterButton = Skin.Button(key: TextData.Common.Filter, glyph: Glyph.Filter).Compact(),
                    view.sortButton = Skin.Button(key: TextData.Common.Sort, glyph: Glyph.Sort).Compact(),
                    Skin.Spacer(),
                    view.sellButton = Skin.Button(ButtonKind.Danger, TextData.Common.Sell).Compact(),
                    view.crystallizeButton = Skin.Button(ButtonKind.Danger, TextData.Equipment.Crystallize).Compact())
                .Spaced(Gap.Small));
    });
}
