/*
 * Describes a channel; as a struct, an unregistered one reads as null texts and importance None.
 */
namespace Services;

public readonly record struct NotificationChannel(
    string? Id,
    string? Name,
    NotificationImportance Importance,
    string? Description);
