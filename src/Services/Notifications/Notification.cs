/*
 * Holds what to show and when; the desktop center schedules by FireTime, and the desktop notifier
 * passes on only title and text.
 */
using System.Drawing;

namespace Services;

public sealed record Notification(string Title, string Text, DateTimeOffset FireTime)
{
    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    public Color? Color { get; init; }

    public int Number { get; init; }
}
