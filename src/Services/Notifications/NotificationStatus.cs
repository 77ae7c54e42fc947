/*
 * Tells a notification's state; the desktop center answers Unknown for an id without an entry.
 */
namespace Services;

public enum NotificationStatus
{
    Unavailable,
    Unknown,
    Scheduled,
    Delivered,
}
