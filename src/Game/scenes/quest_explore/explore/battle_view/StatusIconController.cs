/*
 * Keeps the icons under the unit views in step with the units' combat statuses. Initialize must
 * run first: it makes the list and the pool, then subscribes to status updates, which rebuild one
 * unit's icons, and to deaths, which remove them. A rebuild releases all of the unit's icons and
 * takes a new one from the pool for each kind of status to show. The list statusIcons holds the
 * icons in use, and a release searches it by target.
 */
using Extensions;
using Modules.ObjectPool;

namespace Orbelin.Battle.View;

/// <summary>Hangs an icon under a unit's view for each abnormal status that it carries.</summary>
public sealed partial class StatusIconController : SingletonComponent<StatusIconController>
{
    /// <summary>
    /// Looked up by exact runtime type, so a class derived from one of these would need its own row
    /// to show an icon.
    /// </summary>
    public static readonly IReadOnlyDictionary<Type, AbnormalIconStatus> AbnormalStatusTable =
        new Dictionary<Type, AbnormalIconStatus>
        {
            [typeof(Sleep)] = AbnormalIconStatus.Sleep,
            [typeof(Flamed)] = AbnormalIconStatus.Flamed,
            [typeof(Frozen)] = AbnormalIconStatus.Frozen,
            [typeof(Paralyze)] = AbnormalIconStatus.Paralyze,
            [typeof(Poison)] = AbnormalIconStatus.Poison,
            [typeof(Stun)] = AbnormalIconStatus.Stun,
            [typeof(Taunt)] = AbnormalIconStatus.Taunt,
        };

    private UnitViewController unitViewController = null!;
    private readonly Template<AbnormalStatusIconView> abnormalStatusIconTemplate = AbnormalStatusIconView.Template;
    private List<IStatusIconView> statusIcons = null!;
    private ObjectPool<AbnormalStatusIconView> abnormalStatusIconPool = null!;
    private bool initialized;

    /// <summary>Set by the layout: the controller whose views the icons hang under.</summary>
    public UnitViewController UnitViewController
    {
        init => unitViewController = value;
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        statusIcons = [];
        abnormalStatusIconPool = new(this, abnormalStatusIconTemplate, "AbnormalStatus");
        BattleUnitCombatStatusManager.Instance.OnUpdateStatusAsObservable().Subscribe(UpdateStatusIcon).AddTo(this);
        BattleUnitManager.Instance.OnAfterDeadAsObservable()
            .Subscribe(info => ReleaseAbnormalStatusIcons(info.unit))
            .AddTo(this);
        initialized = true;
    }

    public void UpdateStatusIcon(BattleUnit target)
    {
        // Releasing first drops the icons of statuses that have ended and keeps those that go on
        // from being shown twice.
        ReleaseAbnormalStatusIcons(target);
        var statuses = BattleUnitCombatStatusManager.Instance.GetAllStatus(target);
        if (statuses.Count > 0)
        {
            AddAbnormalStatusIcons(target, statuses);
        }
    }

    public void AddAbnormalStatusIcons(BattleUnit target, IEnumerable<ICombatStatus> statuses)
    {
        // An update that arrives after the unit's death release would otherwise hang icons on it
        // again.
        if (!target.IsAlive)
        {
            return;
        }

        // A type without a row comes out as None and is dropped. Two Poison statuses and a Stun,
        // in any order, give one Poison (5) and then one Stun (7).
        var shown = statuses.Select(status => AbnormalStatusTable.GetValueOrDefault(status.GetType()))
            .Where(status => status != AbnormalIconStatus.None)
            .Distinct()
            .Order()
            .ToArray();
        if (shown.Length == 0 || unitViewController.FindUnitView(target) is not { } view)
        {
            return;
        }

        foreach (var status in shown)
        {
            var icon = abnormalStatusIconPool.Get(view.StatusIconRoot);
            // Set records the target even when it finds no sprite and hides the icon, so a hidden
            // icon is still released later.
            icon.Set(target, status);
            statusIcons.Add(icon);
        }
    }

    public void ReleaseAbnormalStatusIcons(BattleUnit target)
    {
        // The matches are copied to an array because the loop removes from the list that the query
        // reads.
        foreach (var icon in statusIcons.Where(icon => ReferenceEquals(icon.Target, target)).ToArray())
        {
            statusIcons.Remove(icon);
            abnormalStatusIconPool.Release((AbnormalStatusIconView)icon);
        }
    }
}
