/*
 * Keeps one entry with a timer for each notification id and hands it to the show callback when the
 * timer fires. Send replaces the entry of the same id, and Cancel removes it and stops its timer.
 * A delivered entry stays, so GetStatus can tell of it, until it is cancelled or replaced.
 */
namespace Services;

/// <summary>Holds each notification on a timer of this process, so none appears after the game has quit.</summary>
/// <param name="show">Called on a timer's thread with the notification and its channel.</param>
public sealed class DesktopNotificationCenter(TimeProvider clock, Action<Notification, NotificationChannel> show)
    : INotificationCenter, IDisposable
{
    /// <summary>A timer cannot wait much longer than this.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromDays(49);

    private readonly Lock gate = new();
    private readonly Dictionary<string, NotificationChannel> channels = [];
    private readonly Dictionary<int, Entry> entries = [];

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id ?? ""] = channel;

    public NotificationStatus GetStatus(int id)
    {
        lock (gate)
        {
            return entries.GetValueOrDefault(id)?.Status ?? NotificationStatus.Unknown;
        }
    }

    public void Send(int id, Notification notification, string? channelId)
    {
        // Ten minutes overdue gives minus ten minutes, raised to zero below, so the notification
        // appears at once. One due in 50 days is not scheduled, yet the earlier one with its id is
        // still cancelled, and its status is then Unknown.
        var wait = notification.FireTime - clock.GetUtcNow();
        lock (gate)
        {
            Cancel(id);
            if (wait <= LongestWait)
            {
                var entry = entries[id] = new Entry(notification, channels.GetValueOrDefault(channelId ?? ""));
                var due = wait < TimeSpan.Zero ? TimeSpan.Zero : wait;
                // The timer may fire on another thread before this assignment is done; Deliver
                // then waits for the lock.
                entry.Timer = clock.CreateTimer(_ => Deliver(id, entry), null, due, Timeout.InfiniteTimeSpan);
            }
        }
    }

    public void Cancel(int id)
    {
        lock (gate)
        {
            if (entries.Remove(id, out var entry))
            {
                entry.Timer?.Dispose();
            }
        }
    }

    public void CancelAll()
    {
        lock (gate)
        {
            // Works on a copy of the keys, as each Cancel changes the dictionary. Cancel takes the
            // lock again, which the thread holding it may do.
            entries.Keys.ToList().ForEach(Cancel);
        }
    }

    public void Dispose() => CancelAll();

    private void Deliver(int id, Entry entry)
    {
        lock (gate)
        {
            // A timer that has already fired cannot be called back by disposing it. Comparing the
            // entry itself, not only the id, keeps a cancelled or replaced notification from
            // showing.
            if (entries.GetValueOrDefault(id) != entry)
            {
                return;
            }

            entry.Status = NotificationStatus.Delivered;
        }

        // Called outside the lock, so a slow callback does not hold up other threads that send or
        // cancel.
        show(entry.Notification, entry.Channel);
    }

    private sealed class Entry(Notification notification, NotificationChannel channel)
    {
        public Notification Notification => notification;

        public NotificationChannel Channel => channel;

        public NotificationStatus Status { get; set; } = NotificationStatus.Scheduled;

        public ITimer? Timer { get; set; }
    }
}
