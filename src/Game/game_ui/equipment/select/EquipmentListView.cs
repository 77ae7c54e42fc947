/*
 * Hands the window's WindowViewModel to each item on creation, so the field must be set before the
 * list is filled.
 */
using Modules.UI;

namespace Orbelin.Client.Module.Window.SelectEquipment;

public sealed class EquipmentListView : VirtualScroll<EquipmentScrollInfo>
{
    internal WindowViewModel windowViewModel = null!;

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((EquipmentListItemView)item).windowViewModel = windowViewModel;
        return Task.CompletedTask;
    }
}
