/*
 * Lets StatusIconController find a unit's icons without knowing their status type.
 */
namespace Orbelin.Battle.View;

public interface IStatusIconView
{
    BattleUnit? Target { get; }
}
