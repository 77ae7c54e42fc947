/*
 * Ranks a channel; None comes first and is thus the default.
 */
namespace Services;

public enum NotificationImportance
{
    None,
    Low,
    Default,
    High,
}
