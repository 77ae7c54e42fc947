/*
 * Numbers the steps of a battle from 0, making Setup the default value.
 */
namespace Orbelin.Battle;

public enum BattleStep
{
    Setup = 0,
    Main = 1,
    Finish = 2,
    Exit = 3,
}
