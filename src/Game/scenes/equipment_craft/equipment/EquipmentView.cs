/*
 * Connects the equipment list to the detail panel through the view model. A selection change loads
 * the panel, and the panel in turn asks the list to rebuild or to refresh its wearers. Initialize
 * sets up both children and these subscriptions; Prepare refreshes the contents on each visit.
 */
using Extensions;
using Modules.View;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentView : ViewBase<EquipmentViewModel>
{
    private EquipmentListView listView = null!;
    private EquipmentDetailView detailView = null!;

    internal EquipmentDetailView Detail => detailView;
    private EngineObject emptyObject = null!;

    public async Task Initialize()
    {
        await Task.WhenAll(listView.Initialize(), detailView.Initialize());
        ViewModel.OnSelectionChangedAsObservable().Subscribe(id => SetDetail(id).Forget(this)).AddTo(this);
        // The current selection is passed along, so the rebuilt list knows which piece was chosen.
        detailView.OnRequestListUpdateAsObservable()
            .Subscribe(_ => listView.BuildEquipmentScrollView(ViewModel.SelectionUserEquipmentId).Forget(this))
            .AddTo(this);
        detailView.OnWearerChangeAsObservable().Subscribe(_ => listView.UpdateWearers().Forget(this)).AddTo(this);
    }

    public async Task Prepare()
    {
        // The wearer or the upgrade cost may have changed in another scene.
        detailView.Invalidate();
        await UpdateContents();
        listView.PrepareEnterAnimation();
    }

    public Task OnTransition() => listView.PlayEnterAnimation();

    public async Task UpdateContents()
    {
        // Owning nothing swaps both panels for the notice and leaves the list unprepared.
        var ownsAny = UserEquipmentModel.Instance.GetAllEquipments().Length > 0;
        listView.Owner.SetActive(ownsAny);
        detailView.Owner.SetActive(ownsAny);
        emptyObject.SetActive(!ownsAny);
        if (ownsAny)
        {
            await listView.Prepare();
        }
    }

    public async Task SetDetail(ulong? userEquipmentId)
    {
        if (userEquipmentId is { } id)
        {
            // Loaded before the panel is activated, so a hidden panel does not appear with the
            // previous piece; a null id only hides it.
            await detailView.Set(id);
        }

        detailView.Owner.SetActive(userEquipmentId.HasValue);
    }
}
