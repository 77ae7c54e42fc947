/*
 * Shows one copy in the material list and keeps its check box and highlight in step with the
 * shared view model. A click on the check box goes through OnToggleChange into the view model,
 * whose event then refreshes the cells, this one included. A click on the row changes the detail
 * copy instead. The cell stores no pick itself: it looks everything up by the id in Content, which
 * lets it be reused for another copy.
 */
using Modules.UI;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;
using static Orbelin.Client.Scene.Equipment.EquipmentEvolutionWindow;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>A copy: its check box picks it to be used up, and the rest of the row shows it in detail.</summary>
public sealed partial class EvolutionMaterialListItemView
    : VirtualScrollItem<EvolutionMaterialListInfo>, IView<WindowViewModel>
{
    private ThumbnailView thumbnail = null!;
    private UIToggle selectionToggle = null!;
    private UIButton button = null!;
    private UIText nameText = null!;
    private EngineObject enhancedObject = null!;
    private EngineObject selectionObject = null!;
    private WindowViewModel windowViewModel = null!;

    /// <summary>
    /// Looked up on each read, so it is null for an empty cell and for a copy that is no longer
    /// owned.
    /// </summary>
    private UserEquipmentData? Copy =>
        Content is null ? null : UserEquipmentModel.Instance.GetEquipment(Content.EquipmentUniqueId);

    private bool IsSelected => Content != null && windowViewModel.IsSelection(Content.EquipmentUniqueId);

    public override Task Initialize(CancellationToken cancelToken)
    {
        windowViewModel = this.GetViewModel()!;
        windowViewModel.OnDetailChangedAsObservable().Subscribe(_ => UpdateDetailSelection()).AddTo(this);
        windowViewModel.OnSelectionChangedAsObservable().Subscribe(_ => SetupToggleButton()).AddTo(this);
        button.OnClick(OnButtonClick);
        selectionToggle.OnChangeAsObservable().Subscribe(OnToggleChange).AddTo(this);
        return Task.CompletedTask;
    }

    public override Task UpdateContents(EvolutionMaterialListInfo content, CancellationToken cancelToken)
    {
        // Copy reads Content, which must therefore already hold the new entry.
        var copy = Copy!;
        nameText.text = copy.GetName();
        enhancedObject.SetActive(UserEquipmentModel.Instance.IsEnhanced(copy.UniqueId));
        UpdateDetailSelection();
        // Has to precede SetupToggleButton, which decides from the check box's state.
        UpdateSelection();
        SetupToggleButton();
        return thumbnail.SetEquipment(copy, detail: true);
    }

    public void UpdateSelection()
    {
        if (Content is not null)
        {
            // May set off OnToggleChange, which finds the value equal to the stored pick and stops
            // there.
            selectionToggle.isOn = IsSelected;
        }
    }

    // Once the requirement is met no further copy can be added, while the picked ones can still be taken back.
    public void SetupToggleButton()
    {
        // With 100 required and picks worth 60 and 50, the total of 110 locks the unpicked cells.
        // Taking back the 50 leaves 60 and frees them again.
        var toggle = selectionToggle.Toggle;
        // Enabled first, since the cell may still be locked from an earlier total or an earlier
        // copy.
        toggle.Interactable = true;
        if (Content is not null
            && windowViewModel.GetSelectionTotalExp() >= windowViewModel.RequireEvolutionExp
            && !selectionToggle.isOn)
        {
            toggle.Interactable = false;
        }
    }

    public void OnButtonClick()
    {
        windowViewModel.SetDetailEquipment(Copy);
        // Needed for a click on the copy already in detail, which raises no event.
        UpdateDetailSelection();
    }

    public void UpdateDetailSelection()
    {
        if (Content is not null)
        {
            // The null test keeps a cell without an owned copy from being highlighted when the
            // panel has none either.
            selectionObject.SetActive(Copy is { } copy && copy == windowViewModel.DetailEquipment);
        }
    }

    public void OnToggleChange(bool isOn)
    {
        // The changes that UpdateSelection makes arrive here too.
        if (isOn == IsSelected)
        {
            return;
        }

        if (isOn)
        {
            windowViewModel.AddSelection(Content!.EquipmentUniqueId);
        }
        else
        {
            windowViewModel.RemoveSelection(Content!.EquipmentUniqueId);
        }
    }
}
