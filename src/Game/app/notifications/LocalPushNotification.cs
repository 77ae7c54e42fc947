/*
 * Ties the generic reminder queue to this game: the clock comes from SystemModel, the wording from
 * TextData.
 */
using Extensions;
using Modules.LocalData;
using Modules.Notifications;
using Modules.TextData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Model;

namespace Orbelin.Client.Notifications;

public sealed class LocalPushNotification : LocalPushNotification<LocalPushNotification>
{
    private LocalPushNotification()
    {
    }

    public override ulong CurrentTime => SystemModel.Instance.CurrentUnixTime;

    /// <summary>
    /// The order matters: the player's setting is read only once the tables are loaded and the user
    /// is logged in.
    /// </summary>
    public bool CheckNotificationEnable() =>
        SystemModel.Instance.IsMasterLoaded
        && UserModel.Instance.IsLogin
        && LocalDataManager.Get<PlayData>().LocalPushNotify.EnableNotify;

    /// <summary>Queues one of the messages, picked at random, under the game's title.</summary>
    internal int SetOneOf(ulong unixTime, params TextData.LocalPushNotification[] messages)
    {
        // Creating the Info uses up an identifier even when Set then refuses it and returns -1.
        var title = TextData.Get(TextData.LocalPushNotification.Notification_Title);
        return Set(new Info(unixTime, title, TextData.Get(messages.SampleOne())));
    }
}
