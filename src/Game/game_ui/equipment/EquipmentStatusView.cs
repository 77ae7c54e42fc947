using System.Diagnostics.CodeAnalysis;
using Extensions;
using Modules.ObjectPool;
using Orbelin.Client.Data;
using Orbelin.Client.Master;

namespace Orbelin.Client.Module.EquipmentStatus;

/// <summary>The statuses of an owned equipment, one to a line.</summary>
public sealed class EquipmentStatusView : Component
{
    public static readonly Template<EquipmentStatusView> Template =
        new(view => Skin.Column(view.lineRoot = Skin.Column().Spaced(4)));

    private readonly List<EquipmentStatusItemView> statusItemViews = [];
    private EngineObject lineRoot = null!;
    private ObjectPool<EquipmentStatusItemView>? statusItemPool;

    [MemberNotNull(nameof(statusItemPool))]
    public void Initialize()
    {
        statusItemPool ??= new(this, EquipmentStatusItemView.Template, "StatusItem");
        statusItemPool.Instance.IgnoringLayout();
    }

    public void ReleaseContents()
    {
        foreach (var line in statusItemViews)
        {
            line.Owner.SetActive(false);
            statusItemPool?.Release(line);
        }

        statusItemViews.Clear();
    }

    /// <summary>Adds to the lines that are showing: call <see cref="ReleaseContents"/> first.</summary>
    public void SetContents(UserEquipmentData equipment)
    {
        var pool = statusItemPool ?? throw new InvalidOperationException($"{this} was not initialized.");
        foreach (var record in EquipmentStatusMaster.GetRecordsByEquipmentId(equipment.EquipmentId))
        {
            SetStatusItem(pool, equipment, record);
        }
    }

    private void SetStatusItem(
        ObjectPool<EquipmentStatusItemView> pool,
        UserEquipmentData equipment,
        EquipmentStatusMaster.Record record)
    {
        var line = pool.Get(lineRoot);
        var grade = equipment.GetGrade(record.Status) ?? 0;
        line.SetContents(record.Status, equipment.GetStatusValue(record.Status), grade, record.MaxGrade);
        statusItemViews.Add(line);
        line.Owner.SetActive(true);
    }
}
