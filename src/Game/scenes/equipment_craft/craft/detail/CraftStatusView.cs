/*
 * Lists the status ranges of a recipe's product in pooled rows. Initialize creates the pool and
 * must come first; after that each change of recipe is a ReleaseContents followed by SetContents.
 * statusItemViews holds the rows in use, which is how ReleaseContents knows what to give back.
 */
using Constants;
using Extensions;
using Modules.ObjectPool;
using Modules.View;
using Orbelin.Client.Calc;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Craft;

/// <summary>Each status of a recipe's product, from its base to the most that it can reach.</summary>
public sealed class CraftStatusView : ViewBase<CraftViewModel>
{
    public static readonly Template<CraftStatusView> Template = new(view =>
    {
        var rows = Skin.Well().Padded(Gap.Small).Spaced(4).Filling();
        // The well serves as the parent of the rows, which SetStatusItem passes to the pool.
        view.statusItemTemplate = new TemplateRef(CraftStatusItemView.Template, rows);
        return rows;
    });

    private TemplateRef statusItemTemplate = null!;
    private List<CraftStatusItemView> statusItemViews = null!;
    private ObjectPool<CraftStatusItemView> statusItemPool = null!;

    public void Initialize()
    {
        statusItemViews = [];
        statusItemPool = new(this, statusItemTemplate.Source!, "StatusItem");
    }

    public void ReleaseContents()
    {
        foreach (var row in statusItemViews)
        {
            row.Owner.SetActive(false);
            statusItemPool.Release(row);
        }

        // Cleared so that the next release cannot return the same rows to the pool twice.
        statusItemViews.Clear();
    }

    /// <summary>
    /// Adds rows without removing old ones. A recipe for an item adds none, so after a release the
    /// list stays empty.
    /// </summary>
    public void SetContents(uint craftId)
    {
        var recipe = CraftMaster.GetRecordByCraftId(craftId).OrThrow();
        if (recipe.ContentType.IsEquipment())
        {
            SetEquipmentStatus(recipe.ContentId);
        }
    }

    private void SetEquipmentStatus(uint equipmentId)
    {
        foreach (var record in EquipmentStatusMaster.GetRecordsByEquipmentId(equipmentId))
        {
            // The base comes from the status record, while the maximum is calculated for this
            // equipment and status.
            var max = CalcStatus.GetEquipmentMaxStatus(equipmentId, record.Status);
            SetStatusItem(record.Status, record.BaseStatus, max);
        }
    }

    private void SetStatusItem(StatusConstants.StatusType status, int baseValue, int maxValue)
    {
        var row = statusItemPool.Get(statusItemTemplate.Parent);
        // The texts are written before the row is activated, so a reused row does not appear with
        // its former status.
        row.SetContents(status, baseValue, maxValue);
        statusItemViews.Add(row);
        row.Owner.SetActive(true);
    }
}
