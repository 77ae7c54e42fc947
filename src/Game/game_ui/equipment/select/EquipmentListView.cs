using Modules.UI;

namespace Orbelin.Client.Module.Window.SelectEquipment;

public sealed class EquipmentListView(WindowViewModel windowViewModel) : VirtualScroll<EquipmentScrollInfo>
{
    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((EquipmentListItemView)item).WindowViewModel = windowViewModel;
        return Task.CompletedTask;
    }
}
