/*
 * Scrolls the grid of characters and gives each new row the window's view model, so Initialize
 * must run before the first row is created.
 */
using Modules.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipCharacterGridScrollView : GridVirtualScroll<EquipCharacterScrollData>
{
    private EquipCharacterSelectWindow.WindowViewModel equipCharacterViewModel = null!;

    public void Initialize(EquipCharacterSelectWindow.WindowViewModel viewModel) => equipCharacterViewModel = viewModel;

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((EquipCharacterGridScrollItemView)item).SetViewModel(equipCharacterViewModel);
        return Task.CompletedTask;
    }
}
