using Extensions;

namespace Modules.Notifications;

/// <summary>Reminders that exist only while the game is in the background.</summary>
public abstract class LocalPushNotification<T> : Singleton<T>
    where T : LocalPushNotification<T>
{
    private readonly Dictionary<long, Info> notifications = [];
    private readonly Subject<Unit> onNotificationRegister = new();

    public bool Enable { get; set; }

    public abstract ulong CurrentTime { get; }

    internal IReadOnlyCollection<Info> Queued => notifications.Values;

    /// <returns>The entry's identifier, or -1 while the service is off.</returns>
    public int Set(Info info)
    {
        if (!Enable)
        {
            return -1;
        }

        notifications.Add(info.Identifier, info);
        return info.Identifier;
    }

    /// <summary>Sends when everything has been cancelled, for whoever has something to <see cref="Set"/>.</summary>
    public Observable<Unit> OnNotifyRegisterAsObservable() => onNotificationRegister;

    public static class Prefs
    {
        private static readonly string IdentifierKey = $"{typeof(T).FullName}+{nameof(Prefs)}-{nameof(identifier)}";

        /// <summary>That of the next entry.</summary>
        public static int identifier
        {
            get => SecurePrefs.GetInt(IdentifierKey, 1);
            set => SecurePrefs.SetInt(IdentifierKey, value);
        }
    }

    public sealed record Info(ulong UnixTime, string? Title, string? Message)
    {
        public int Identifier { get; } = Prefs.identifier++;
    }
}
