/*
 * Lists the statuses that the master records give for an equipment, on one pooled row per record.
 * Initialize has to run first, since it creates both the list and the pool; a refresh is then
 * ReleaseContents followed by SetContents. The rows now showing are kept in statusItemViews, which
 * is how ReleaseContents knows what to give back.
 */
using Extensions;
using Modules.ObjectPool;
using Orbelin.Client.Data;
using Orbelin.Client.Master;

namespace Orbelin.Client.Module.EquipmentStatus;

/// <summary>The statuses of an owned equipment, one to a line.</summary>
public sealed class EquipmentStatusView : Component
{
    public static readonly Template<EquipmentStatusView> Template = new(view =>
    {
        var lines = Skin.Column().Spaced(4);
        view.statusItemTemplate = new TemplateRef(EquipmentStatusItemView.Template, lines);
        return Skin.Column(lines);
    });

    private TemplateRef statusItemTemplate = null!;
    private List<EquipmentStatusItemView> statusItemViews = null!;
    private ObjectPool<EquipmentStatusItemView> statusItemPool = null!;

    public void Initialize()
    {
        statusItemViews = [];
        statusItemPool = new(this, statusItemTemplate.Source!, "StatusItem");
        // The pool's own object must not take up room in the layout.
        statusItemPool.Instance.IgnoringLayout();
    }

    public void ReleaseContents()
    {
        foreach (var line in statusItemViews)
        {
            line.Owner.SetActive(false);
            statusItemPool.Release(line);
        }

        // Without this the next release would hand the same rows to the pool a second time.
        statusItemViews.Clear();
    }

    /// <summary>Adds to the lines that are showing: call <see cref="ReleaseContents"/> first.</summary>
    public void SetContents(UserEquipmentData equipment)
    {
        foreach (var record in EquipmentStatusMaster.GetRecordsByEquipmentId(equipment.EquipmentId))
        {
            SetStatusItem(equipment, record);
        }
    }

    private void SetStatusItem(UserEquipmentData equipment, EquipmentStatusMaster.Record record)
    {
        var line = statusItemPool.Get(statusItemTemplate.Parent);
        // A status without a grade on this equipment counts as grade 0, so with a MaxGrade of 5
        // the row shows 0 against 5.
        var grade = equipment.GetGrade(record.Status) ?? 0;
        line.SetContents(record.Status, equipment.GetStatusValue(record.Status), grade, record.MaxGrade);
        statusItemViews.Add(line);
        line.Owner.SetActive(true);
    }
}
