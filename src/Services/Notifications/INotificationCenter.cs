namespace Services;

/// <summary>Shows notifications at their time, while the game is out of sight.</summary>
public interface INotificationCenter
{
    void RegisterChannel(NotificationChannel channel);

    NotificationStatus GetStatus(int id);

    /// <summary>Replaces a notification with the same id.</summary>
    void Send(int id, Notification notification, string? channelId);

    void Cancel(int id);

    /// <summary>The scheduled ones and the delivered ones.</summary>
    void CancelAll();
}
