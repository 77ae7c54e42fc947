using Modules.UI;
using static Orbelin.Client.Scene.Equipment.EquipmentEvolutionWindow;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EvolutionMaterialListView : VirtualScroll<EvolutionMaterialListInfo>
{
    internal WindowViewModel WindowViewModel { get; set; } = null!;

    // Made before the cell's own set-up, so that a change of the selection turns each toggle before it decides
    // whether the toggle can still be pressed.
    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        var cell = (EvolutionMaterialListItemView)item;
        WindowViewModel.OnSelectionChangedAsObservable().Subscribe(_ => cell.UpdateSelection()).AddTo(cell);
        return Task.CompletedTask;
    }
}
