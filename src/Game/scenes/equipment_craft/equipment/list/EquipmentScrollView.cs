using Modules.UI;
using Orbelin.Client.Feature.Animation;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipmentScrollView : EnteringScroll<EquipmentScrollInfo>
{
    private EquipmentViewModel viewModel = null!;

    public void SetViewModel(EquipmentViewModel viewModel) => this.viewModel = viewModel;

    /// <summary>-1 for a piece that is not listed.</summary>
    public int IndexOf(ulong userEquipmentId) =>
        Contents.ToList().FindIndex(entry => entry.UserEquipmentId == userEquipmentId);

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((EquipmentScrollItemView)item).SetViewModel(viewModel);
        return Task.CompletedTask;
    }
}
