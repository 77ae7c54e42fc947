/*
 * Keeps a queue of reminders in memory and passes it to the platform's notification centre when
 * the game is suspended or quits. Initialize must run first, as it creates the queue and
 * subscribes to the application events; Enable and RegisterChannel come after it. On leaving,
 * observers get a last chance to call Set, then the queue is handed over and emptied. On resuming,
 * what the centre still holds is cancelled.
 */
using Extensions;
using Modules.ApplicationEvent;
using Services;

namespace Modules.Notifications;

/// <summary>Reminders that exist only while the game is away: leaving schedules them, returning cancels them.</summary>
public abstract class LocalPushNotification<T> : Singleton<T>
    where T : LocalPushNotification<T>
{
    private const int NoIdentifier = -1;

    /// <summary>
    /// Its Id accompanies each notification sent, so RegisterChannel has to run before the first
    /// suspend.
    /// </summary>
    private NotificationChannel notificationChannel;
    private bool enable;
    private Dictionary<long, Info> notifications = null!;
    /// <summary>
    /// Created by the first observer; until then OnSuspend has nobody to notify and skips the call.
    /// </summary>
    private Subject<Unit>? onNotificationRegister;
    private bool initialized;

    public bool Enable
    {
        get => enable;
        set
        {
            if (value != enable)
            {
                enable = value;
                ClearNotifications();
            }
        }
    }

    /// <summary>In unix seconds.</summary>
    public abstract ulong CurrentTime { get; }

    internal IReadOnlyCollection<Info> Queued => notifications.Values;

    private static INotificationCenter? Center => Application.FindService<INotificationCenter>();

    public void Initialize()
    {
        // A second run would subscribe again, so one suspend would be handled twice, and would
        // drop what is queued.
        if (initialized)
        {
            return;
        }

        // Starts switched off, so Set returns -1 until the owner turns Enable on.
        enable = false;
        notifications = [];
        ApplicationEventHandler.OnQuitAsObservable().Merge(ApplicationEventHandler.OnSuspendAsObservable())
            .Subscribe(_ => OnSuspend())
            .AddTo(Disposable);
        ApplicationEventHandler.OnResumeAsObservable().Subscribe(_ => ClearNotifications()).AddTo(Disposable);
        initialized = true;
    }

    /// <summary>Queues a notification and gives its identifier, or -1 while notifications are off.</summary>
    public int Set(Info info)
    {
        if (!enable)
        {
            return NoIdentifier;
        }

        // Add throws on a key already present, so the same Info cannot be queued twice before the
        // queue is emptied.
        notifications.Add(info.Identifier, info);
        return info.Identifier;
    }

    /// <summary>
    /// Takes a reminder out of the queue only; one already handed to the centre is not touched.
    /// Passing on the -1 from a refused Set is harmless.
    /// </summary>
    public void Remove(int identifier)
    {
        if (identifier != NoIdentifier && enable)
        {
            notifications.Remove(identifier);
        }
    }

    /// <summary>The moment to <see cref="Set"/> whatever is due.</summary>
    public Observable<Unit> OnNotifyRegisterAsObservable() => onNotificationRegister ??= new();

    public void RegisterChannel(string channelId, string title, NotificationImportance importance, string description)
    {
        notificationChannel = new NotificationChannel(channelId, title, importance, description);
        Center?.RegisterChannel(notificationChannel);
    }

    /// <summary>
    /// Cancels at the centre and leaves the queue alone, so reminders set while the game runs
    /// survive until the next suspend.
    /// </summary>
    private void ClearNotifications()
    {
        if (initialized && enable)
        {
            Center?.CancelAll();
        }
    }

    private void OnSuspend()
    {
        // Comes before the check because the preferences must be saved on leaving even with
        // notifications off.
        SecurePrefs.Save();
        if (!enable)
        {
            return;
        }

        ClearNotifications();
        // Observers call Set from inside this call, so it has to come before the hand-over, or
        // their reminders would miss this batch.
        onNotificationRegister?.OnNext(Unit.Default);
        notifications.Values.ForEach(HandOver);
        Prefs.notificationKeys = [.. notifications.Values.Select(info => info.Identifier)];
        notifications.Clear();
    }

    /// <summary>
    /// Without a notification centre the status is null, which matches no case, so nothing is sent.
    /// </summary>
    private void HandOver(Info info)
    {
        switch (Center?.GetStatus(info.Identifier))
        {
            case NotificationStatus.Scheduled:
                Center.Send(info.Identifier, info.ToNotification(), notificationChannel.Id);
                Debug.LogWarning("Replace the currently scheduled notification with a new notification");
                break;
            case NotificationStatus.Unknown:
                Center.Send(info.Identifier, info.ToNotification(), notificationChannel.Id);
                break;
            case NotificationStatus.Delivered:
                Center.Cancel(info.Identifier);
                break;
        }
    }

    public sealed class Info(ulong unixTime, string title, string message)
    {
        /// <summary>
        /// Reads the stored counter and writes back one more: with 7 stored, this Info gets 7 and
        /// the next gets 8, even after a restart.
        /// </summary>
        public int Identifier { get; } = Prefs.identifier++;

        public ulong UnixTime => unixTime;

        public string Title => title;

        public string Message => message;

        public int BadgeCount { get; set; } = 1;

        public string LargeIconResource { get; set; } = "notify_icon_large";

        public string SmallIconResource { get; set; } = "notify_icon_small";

        public System.Drawing.Color? Color { get; set; }

        /// <summary>
        /// The time counts from the Unix epoch in UTC, so 86400 becomes midnight on 2 January 1970.
        /// </summary>
        internal Notification ToNotification() => new(title, message, DateTimeOffset.UnixEpoch.AddSeconds(unixTime))
        {
            SmallIcon = SmallIconResource,
            LargeIcon = LargeIconResource,
            Color = Color,
            Number = BadgeCount,
        };
    }

    public static class Prefs
    {
        private const string KeysName = "NotificationKeys";

        /// <summary>
        /// Contains the name of T, so each subclass counts its own identifiers.
        /// </summary>
        private static readonly string IdentifierName = $"{typeof(T).FullName}+{nameof(Prefs)}-identifier";

        /// <summary>That of the next notification.</summary>
        public static int identifier
        {
            get => SecurePrefs.GetInt(IdentifierName, 1);
            set => SecurePrefs.SetInt(IdentifierName, value);
        }

        /// <summary>The identifiers that were handed over last.</summary>
        public static int[] notificationKeys
        {
            get => SecurePrefs.Get<int[]>(KeysName, null)!;
            set => SecurePrefs.Set(KeysName, value);
        }
    }
}
