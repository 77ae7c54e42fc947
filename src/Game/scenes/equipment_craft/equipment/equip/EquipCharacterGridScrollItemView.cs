/*
 * Lays out one row of the character grid and passes the window's view model on to its cells. The
 * scroll view must call SetViewModel before the row creates its cells, since each takes the
 * reference at that moment.
 */
using Modules.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipCharacterGridScrollItemView
    : GridVirtualScrollItem<EquipCharacterScrollData, EquipCharacterGridScrollElementView>
{
    public static readonly Template<EquipCharacterGridScrollItemView> Template = new(row =>
        Skin.GridRow(row, EquipCharacterGridScrollElementView.Template, EquipCharacterGridScrollElementView.Height));

    private EquipCharacterSelectWindow.WindowViewModel windowViewModel = null!;

    public void SetViewModel(EquipCharacterSelectWindow.WindowViewModel viewModel) => windowViewModel = viewModel;

    /// <summary>
    /// Wiring that a cell needs once is done here, not in UpdateContents, where it would add
    /// another subscription with each refill.
    /// </summary>
    protected override void OnCreateElement(EquipCharacterGridScrollElementView element)
    {
        element.Initialize();
        element.SetViewModel(windowViewModel);
    }

    protected override Task UpdateContents(
        int index,
        EquipCharacterScrollData content,
        EquipCharacterGridScrollElementView element,
        CancellationToken cancelToken) => element.UpdateContents(content);
}
