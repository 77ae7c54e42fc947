/*
 * Names the atlas sprite for each abnormal status, which the base class's Set looks up whenever an
 * icon is given to a unit.
 */
namespace Orbelin.Battle.View;

public sealed partial class AbnormalStatusIconView : StatusIconView<AbnormalIconStatus>
{
    private static readonly IReadOnlyDictionary<AbnormalIconStatus, string> SpriteNameTable =
        new Dictionary<AbnormalIconStatus, string>
        {
            [AbnormalIconStatus.Taunt] = "abnormal_taunt",
            [AbnormalIconStatus.Flamed] = "abnormal_flamed",
            [AbnormalIconStatus.Frozen] = "abnormal_frozen",
            [AbnormalIconStatus.Paralyze] = "abnormal_paralyze",
            [AbnormalIconStatus.Poison] = "abnormal_poison",
            [AbnormalIconStatus.Sleep] = "abnormal_sleep",
            [AbnormalIconStatus.Stun] = "abnormal_stun",
        };

    /// <summary>
    /// None has no entry and yields null, as would a status added to the enum without a row in the
    /// table.
    /// </summary>
    public override string? GetIconSpriteName(AbnormalIconStatus status) =>
        SpriteNameTable.GetValueOrDefault(status);
}
