/*
 * Checks which local notifications the resource and notify models queue for a given spend and
 * given player settings. The settings must be in place before the two NotifyRegister calls, which
 * fill the queue the test reads.
 */
using Modules.LocalData;
using Orbelin.Client.LocalData;
using Orbelin.Client.Notifications;

namespace Game.Tests.Model;

public sealed class ReminderTests
{
    private const ulong ThreeDays = 3 * 24 * 3600;

    /// <summary>
    /// Sixty spent points take 3600 seconds to return at one a minute. With nothing spent there is
    /// no refill to announce, and with EnableNotify off even the three-day reminder is left out.
    /// </summary>
    [Theory]
    [InlineData(60, true, true, new ulong[] { 3600, ThreeDays })]
    [InlineData(0, true, true, new[] { ThreeDays })]
    [InlineData(60, true, false, new[] { ThreeDays })]
    [InlineData(60, false, true, new ulong[0])]
    public void Reminders_are_set_for_full_action_points_and_for_three_days_away(
        uint spent, bool reminders, bool actionPointReminder, ulong[] secondsAhead)
    {
        using var rules = TestRules.Start();
        LocalPushNotification.Instance.Initialize();
        LocalPushNotification.Instance.Enable = true;
        LocalDataManager.Get<PlayData>().LocalPushNotify =
            new() { EnableNotify = reminders, ActionPointRecovery = actionPointReminder };
        UserResourceModel.Instance.ConsumeActionPoint(spent);

        UserResourceModel.Instance.NotifyRegister();
        NotifyModel.Instance.NotifyRegister();

        var queued = LocalPushNotification.Instance.Queued;
        // The order counts as well: the action point reminder is registered first, so it comes
        // first in the queue.
        Assert.Equal(secondsAhead, queued.Select(info => info.UnixTime - SystemModel.Instance.CurrentUnixTime));
        Assert.All(queued, info => Assert.True(info is { Title.Length: > 0, Message.Length: > 0 }));
    }
}
