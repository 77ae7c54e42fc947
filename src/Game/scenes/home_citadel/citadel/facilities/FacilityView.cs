/*
 * Fills the facilities tab with one row for each master record. Prepare rebuilds the list and
 * returns it to the start each time. An upgrade needs no rebuild, as the rows follow the model's
 * upgrade event themselves.
 */
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>Every facility, built or not.</summary>
public sealed class FacilityView : TabContentView
{
    public static readonly Template<FacilityView> Template = new(view =>
        Skin.List(view.facilityScrollView = new FacilityScrollView(), FacilityScrollItemView.Template));

    private FacilityScrollView facilityScrollView = null!;

    /// <summary>Nothing to set up: the list is made at every preparation.</summary>
    public Task Initialize() => Task.CompletedTask;

    public Task Prepare() => UpdateContentsFacilityList();

    public Task UpdateContentsFacilityList()
    {
        // The rows get only the id, so what the player has built plays no part in the order or the
        // number of rows.
        facilityScrollView.SetContents(FacilityMaster.GetAllRecords()
            .OrderBy(record => record.SortOrder)
            .Select(record => new FacilityScrollInfo(record.FacilityId)));
        return facilityScrollView.UpdateContents(keepScrollPosition: false);
    }
}
