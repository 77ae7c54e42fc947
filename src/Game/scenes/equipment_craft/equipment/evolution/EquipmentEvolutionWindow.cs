/*
 * Runs the evolution of one piece, from picking copies to consuming them. SetEquipment has to come
 * before opening, because it creates the view model and sets the target that Prepare reads to fill
 * the gauge, the list and the detail panel. From then on the view model's events drive the
 * redraws: a changed pick updates the gauge and the evolve button, a changed detail copy updates
 * the panel. The evolve button asks for confirmation, and accepting it consumes the picks, sets
 * Result and closes the window. Filter and sort are edited in windows of their own, saved, and
 * then applied to the list.
 */
using Extensions;
using Modules.LocalData;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.Feature.Sort;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.EquipmentStatus;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>Lets the player pick the copies that a piece consumes to evolve.</summary>
public sealed partial class EquipmentEvolutionWindow : WindowBase, IViewRoot
{
    private EvolutionMaterialListView materialListView = null!;
    private EvolutionGaugeView evolutionGauge = null!;
    private UIButton autoSelectButton = null!;
    private UIButton unSelectButton = null!;
    private UIButton filterButton = null!;
    private UIButton sortButton = null!;
    private UIButton evolutionButton = null!;
    private UIButton closeButton = null!;
    private UIText emptyText = null!;
    private ThumbnailView thumbnail = null!;
    private UIText nameText = null!;
    private EquipmentStatusView statusView = null!;
    private EquipmentEffectView effectView = null!;
    private Template<EquipmentEvolutionFilterWindow> filterWindowTemplate = null!;
    private Template<EquipmentEvolutionSortWindow> sortWindowTemplate = null!;
    private WindowViewModel windowViewModel = null!;
    private EquipmentEvolutionFilterWindow? filterWindow;
    private EquipmentEvolutionSortWindow? sortWindow;
    private bool initialized;

    /// <summary>Whether the stage rose; null when the window was closed without evolving.</summary>
    public bool? Result { get; private set; }

    private static UserEquipmentModel Equipments => UserEquipmentModel.Instance;

    /// <summary>
    /// Fetched from local data on each use; the filter and sort kept in it outlast this window once
    /// Save has run.
    /// </summary>
    private static PlayData PlayData => LocalDataManager.Get<PlayData>();

    private UserEquipmentData Target => windowViewModel.TargetEquipment;

    public ViewModel GetViewModel() => windowViewModel;

    public void SetEquipment(UserEquipmentData target)
    {
        Initialize();
        // Reset so that an earlier evolution's outcome isn't read as this one's.
        Result = null;
        windowViewModel.SetTargetEquipment(target);
        // Must be set before the list makes its cells, since each cell subscribes to this view
        // model on creation.
        materialListView.WindowViewModel = windowViewModel;
    }

    protected override async Task Prepare()
    {
        UpdateEvolutionContents();
        // The panel is filled here as well, because the list update raises no detail event when
        // its first copy is already the one in detail.
        await Task.WhenAll(UpdateMaterialListView(), UpdateDetailContents());
    }

    private static string Notice(TextData.Equipment key) => TextData.Format(
        TextData.Common.RichText_NoticeColorRedFormat,
        TextData.Format(TextData.Common.RichText_Scale85Format, TextData.Get(key)));

    private void Initialize()
    {
        // SetEquipment may be called again for another piece; the handlers and subscriptions must
        // be attached just once.
        if (initialized)
        {
            return;
        }

        windowViewModel = new();
        windowViewModel.OnSelectionChangedAsObservable().Subscribe(_ => UpdateEvolutionContents()).AddTo(this);
        windowViewModel.OnDetailChangedAsObservable().Subscribe(_ => UpdateDetailContents().Forget(this)).AddTo(this);
        autoSelectButton.OnClick(MaterialAutoSelect);
        unSelectButton.OnClick(MaterialUnSelect);
        filterButton.OnClick(OpenEquipmentFilterWindow);
        sortButton.OnClick(OpenEquipmentSortWindow);
        evolutionButton.OnClick(OpenConfirmEvolutionDialog);
        closeButton.OnClick(() => Close(blockInput: true));
        statusView.Initialize();
        initialized = true;
    }

    public void MaterialAutoSelect() => windowViewModel.AutoSelect();

    public void MaterialUnSelect() => windowViewModel.ClearSelect();

    public void UpdateEvolutionContents()
    {
        // Both figures include what the piece already holds. With 30 held, 70 missing and picks
        // worth 40, the gauge reads 70 of 100.
        evolutionGauge.Set(
            Target.EvolutionExp + windowViewModel.GetSelectionTotalExp(),
            Target.EvolutionExp + windowViewModel.RequireEvolutionExp);
        // One pick is enough, even if it falls short of the next stage; the evolution then leaves
        // Result false unless the stage rises.
        evolutionButton.interactable = windowViewModel.SelectionUniqueIds.Count > 0;
    }

    public Task UpdateMaterialListView()
    {
        windowViewModel.UpdateMaterials();
        var copies = windowViewModel.MaterialEquipments;
        // The first copy in the new order moves into the detail panel. For an empty list this
        // passes null, which leaves the panel on the copy it had.
        windowViewModel.SetDetailEquipment(copies.FirstOrDefault());
        materialListView.SetContents(copies.Select(copy => new EvolutionMaterialListInfo(copy.UniqueId)));
        emptyText.Owner.SetActive(copies.Length == 0);
        return materialListView.UpdateContents(keepScrollPosition: false);
    }

    public async Task UpdateDetailContents()
    {
        if (windowViewModel.DetailEquipment is { } copy)
        {
            // The previous copy's status contents are released before the new ones go in.
            statusView.ReleaseContents();
            statusView.SetContents(copy);
            // Started but not yet awaited, so the name and the effects appear without waiting for
            // the picture; the task ends when the picture is done.
            var shown = thumbnail.SetEquipment(copy, detail: true);
            nameText.text = copy.GetName();
            effectView.Set(copy.GetAbilityText());
            await shown;
        }
    }

    public async Task OpenConfirmEvolutionDialog()
    {
        var content = TextData.Format(TextData.Equipment.EvolutionConfirmDialog_Message, Target.GetName()) + "\n";
        // One enhanced copy among the picks is enough for the first notice. The second is tested
        // on its own, so both can appear, one below the other.
        if (windowViewModel.SelectionUniqueIds.Any(Equipments.IsEnhanced))
        {
            content += "\n" + Notice(TextData.Equipment.EvolutionConfirmDialog_Notice1);
        }

        // More than the stage asks for: its whole requirement below what it would then hold.
        var current = Target.EvolutionExp;
        // With 30 held and 70 missing, picks worth 70 give 100 < 100 and no notice, while picks
        // worth 80 give 100 < 110 and add it.
        if (windowViewModel.RequireEvolutionExp + current < current + windowViewModel.GetSelectionTotalExp())
        {
            content += "\n" + Notice(TextData.Equipment.EvolutionConfirmDialog_Notice2);
        }

        var title = TextData.Get(TextData.Common.ConfirmTitle);
        var dialog = CommonDialog.Create(CommonDialog.Type.Default, title, content,
            CommonDialog.DefaultWidth, isGlobal: false)!;
        // Nothing is consumed unless accept is clicked; otherwise the dialog ends and the picks
        // are still there.
        dialog.AcceptButton.OnClick(ExecuteEvolutionEquipment);
        await PopupManager.Open(dialog, isGlobal: false, inputProtect: true);
        await dialog.Wait();
    }

    public Task ExecuteEvolutionEquipment()
    {
        // Read before the copies are consumed, because afterwards Target shows the new stage and
        // the comparison needs the old one.
        var stageBefore = Target.Evolution;
        // Hands over a new collection of the ids rather than the view model's live set.
        Equipments.Evolution(Target.UniqueId, [.. windowViewModel.SelectionUniqueIds]);
        // Set before closing, so that whoever waits for this window finds the outcome ready.
        Result = Target.Evolution > stageBefore;
        return Close(blockInput: true);
    }

    // Made on first use and kept as long as this window: the scene's popup layer takes both with it when it goes.
    public async Task OpenEquipmentFilterWindow()
    {
        var window = filterWindow ??= filterWindowTemplate.CreateKept();
        // The window is reused, so it is given the saved filter again at each opening.
        window.Setup(PlayData.EquipmentEvolutionFilter);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        // No result means that nothing was applied, and the list keeps its order and scroll
        // position.
        if (window.Result is { } filter)
        {
            PlayData.EquipmentEvolutionFilter = filter;
            PlayData.Save();
            // Rebuilds the list from the top. Picks that the new filter hides stay picked and
            // still count in the gauge.
            await UpdateMaterialListView();
        }
    }

    public async Task OpenEquipmentSortWindow()
    {
        var window = sortWindow ??= sortWindowTemplate.CreateKept();
        window.Setup(PlayData.EquipmentEvolutionSort);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
        // Works as the filter does: the saved sort changes only if the window gives a result, and
        // the list is then rebuilt in the new order.
        if (window.Result is { } sort)
        {
            PlayData.EquipmentEvolutionSort = sort;
            PlayData.Save();
            await UpdateMaterialListView();
        }
    }
}
