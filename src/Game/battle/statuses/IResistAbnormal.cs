using static Constants.BattleStateConstants;

namespace Orbelin.Battle;

public interface IResistAbnormal
{
    /// <summary>The status that it guards against.</summary>
    AbnormalType AbnormalStatusType { get; }
}
