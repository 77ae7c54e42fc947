/*
 * Schedules a local push notification some days ahead, choosing from three messages, whenever the
 * notify hook set up in InitializeModel runs.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Notifications;
using Messages = Modules.TextData.TextData.LocalPushNotification;

namespace Orbelin.Client.Model;

/// <summary>Reminds a player who has stayed away for some days.</summary>
public sealed class NotifyModel : Model<NotifyModel>
{
    private NotifyModel()
    {
    }

    public void NotifyRegister()
    {
        var notifications = LocalPushNotification.Instance;
        if (!notifications.CheckNotificationEnable())
        {
            return;
        }

        // Counted from the current time at each registration. The days become seconds to match
        // Unix time: 3 days would add 259,200.
        notifications.SetOneOf(
            SystemModel.Instance.CurrentUnixTime + (NotifyConstants.RetentionNotifyDay * TimeSpan.SecondsPerDay),
            Messages.NotifyUserRetention_Message1,
            Messages.NotifyUserRetention_Message2,
            Messages.NotifyUserRetention_Message3);
    }

    protected override void InitializeModel() => AddNotifyHook(NotifyRegister);
}
