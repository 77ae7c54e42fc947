/*
 * Tells a finished play whether to delete, deactivate, replay or leave its object.
 */
namespace Modules.Animation;

public enum EndActionType
{
    None,
    Destroy,
    Deactivate,
    Loop,
}
