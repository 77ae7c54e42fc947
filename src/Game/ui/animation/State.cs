/*
 * Gives a player's phase; Pause comes from isPause, never from currentState.
 */
namespace Modules.Animation;

public enum State
{
    Play,
    Pause,
    Stop,
}
