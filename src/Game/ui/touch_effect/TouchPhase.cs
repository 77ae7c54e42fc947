/*
 * Tells the touch handler which step a press has reached; Ended only updates the remembered
 * position.
 */
namespace Modules.TouchEffect;

internal enum TouchPhase
{
    Began,
    Moved,
    Ended,
}
