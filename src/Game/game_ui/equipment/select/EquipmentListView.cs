using Modules.UI;

namespace Orbelin.Client.Module.Window.SelectEquipment;

public sealed class EquipmentListView : VirtualScroll<EquipmentScrollInfo>
{
    internal WindowViewModel WindowViewModel { get; set; } = null!;

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((EquipmentListItemView)item).WindowViewModel = WindowViewModel;
        return Task.CompletedTask;
    }
}
