/*
 * Gives each cell, as it is created, the shared view model and a subscription that redraws its
 * selection mark. SetViewModel must run before the first cell is created.
 */
using Modules.UI;
using Orbelin.Client.Feature.Animation;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipmentScrollView : EnteringScroll<EquipmentScrollInfo>
{
    private EquipmentViewModel viewModel = null!;

    public void SetViewModel(EquipmentViewModel viewModel) => this.viewModel = viewModel;

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        var cell = (EquipmentScrollItemView)item;
        cell.SetViewModel(viewModel);
        // Tied to the cell, so the subscription ends with it.
        viewModel.OnSelectionChangedAsObservable().Subscribe(_ => cell.UpdateSelection()).AddTo(cell);
        return Task.CompletedTask;
    }
}
