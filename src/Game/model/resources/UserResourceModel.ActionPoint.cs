/*
 * Runs the action points on a RecoveryValue counter that climbs towards a maximum as time passes.
 * Grants and spending go through SetCounter, which stores the value and saves, while
 * RecoverActionPoint brings the counter up to the current time. Staff and facilities raise the
 * maximum and a boost changes the recovery amount, so BuildCounter makes a new counter from their
 * present state on a load, a full refill or a boost change. The save holds the points along with
 * two times, from whose span the load works the value out again.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Modules.TimeUtil;
using Orbelin.Client.LocalData;
using Orbelin.Client.Notifications;
using Messages = Modules.TextData.TextData.LocalPushNotification;

namespace Orbelin.Client.Model;

public sealed partial class UserResourceModel
{
    private ulong maxActionPoint;
    /// <summary>
    /// Null until BuildCounter has run. Reads then give 0 points, but SetCounter needs the counter
    /// to exist.
    /// </summary>
    private RecoveryValue? actionPointRecoveryValue;

    /// <summary>Grants can take it above <see cref="MaxActionPoint"/>.</summary>
    public ulong ActionPoint => (ulong)CounterValue;

    /// <summary>As of the last <see cref="UpdateMaxActionPoint"/>.</summary>
    public ulong MaxActionPoint => maxActionPoint;

    private static DateTime Now => SystemModel.Instance.CurrentUnixTime.UnixTimeToDateTime(UnixTimeConvert.Seconds);

    /// <summary>
    /// A double, so that any fraction of a point survives adding and spending. ActionPoint drops
    /// the fraction: 7.9 reads as 7.
    /// </summary>
    private double CounterValue => actionPointRecoveryValue?.Current ?? 0;

    public void AddActionPoint(ulong value, bool overMax) => SetCounter(CounterValue + value, overMax);

    public void SetActionPoint(ulong value, bool overMax) => SetCounter(value, overMax);

    /// <summary>Spending more than is held leaves none.</summary>
    public void ConsumeActionPoint(uint value) => SetCounter(Math.Max(0, CounterValue - value), overMax: true);

    /// <summary>
    /// Builds a new counter instead of setting the old one, so it works before any counter exists
    /// and uses the current maximum. Unlike SetCounter, it does not save.
    /// </summary>
    public void RecoveryActionPointFull() => BuildCounter(last: null, full: null).SetValue(MaxActionPoint, Now);

    public void UpdateMaxActionPoint()
    {
        var max = ResourceConstants.MaxActionPoint;
        // Bonuses of a model that has not loaded its save are left out, and a later call picks
        // them up.
        if (GuildStaffModel.Instance is { IsSaveDataLoaded: true } staff)
        {
            max += staff.GetAbilityValue(GuildStaffConstants.StaffAbilityType.MaxActionPointUp);
        }

        if (UserFacilityModel.Instance is { IsSaveDataLoaded: true } facilities)
        {
            max += (uint)facilities.GetFacilityStatusValue(FacilityConstants.FacilityType.User_ActionPointMaxUp);
        }

        if (MaxActionPoint != max)
        {
            maxActionPoint = max;
            actionPointRecoveryValue?.SetMaxValue(max, Now);
        }
    }

    /// <summary>The points that each minute adds.</summary>
    public uint GetActionPointRecoveryAmount() =>
        UserBonusBoostModel.Instance.BonusBoosts
            .Any(boost => boost.BoostType == BonusBoostConstants.BonusBoostType.ActionPointChargeBoost)
            ? BonusBoostConstants.ActionPointChargeBonus
            : ResourceConstants.ActionPointRecoveryAmount;

    public void NotifyRegister()
    {
        var notifications = LocalPushNotification.Instance;
        if (notifications.CheckNotificationEnable()
            && LocalDataManager.Get<PlayData>().LocalPushNotify.ActionPointRecovery
            && actionPointRecoveryValue is { IsMax: false, FullRecoveryTime: { } fullAt })
        {
            notifications.SetOneOf(
                fullAt.ToUnixTime(UnixTimeConvert.Seconds),
                Messages.ActionPointRecovery_Message1,
                Messages.ActionPointRecovery_Message2,
                Messages.ActionPointRecovery_Message3);
        }
    }

    private void SetCounter(double value, bool overMax)
    {
        // The maximum is refreshed first, since the stored one may be out of date. The cap applies
        // to the total and not just to the grant: with a maximum of 100, adding 5 to 120 gives
        // 100.
        if (!overMax)
        {
            UpdateMaxActionPoint();
            value = Math.Min(value, MaxActionPoint);
        }

        actionPointRecoveryValue!.SetValue(value, Now);
        SaveDataManager.Save();
    }

    private void RecoverActionPoint()
    {
        if (IsSaveDataLoaded)
        {
            actionPointRecoveryValue?.UpdateTime(Now);
        }
    }

    private RecoveryValue BuildCounter(DateTime? last, DateTime? full)
    {
        UpdateMaxActionPoint();
        // The recovery amount is handed over at construction, which is why a boost change needs a
        // new counter.
        return actionPointRecoveryValue = new RecoveryValue(
            MaxActionPoint, ResourceConstants.ActionPointRecoveryInterval, GetActionPointRecoveryAmount(), last, full);
    }

    private void SetupActionPointRecovery(ResourceSaveData saved)
    {
        var counter = BuildCounter(
            saved.ActionPointLastRecoveryTime?.UnixTimeToDateTime(UnixTimeConvert.Seconds),
            saved.ActionPointFullRecoveryTime?.UnixTimeToDateTime(UnixTimeConvert.Seconds));

        // The two times can describe any value up to the maximum, but none above it.
        if (saved.ActionPoint > MaxActionPoint)
        {
            counter.SetValue(saved.ActionPoint, Now);
        }
    }

    // A counter that cannot be written is saved full, so that the rest of the record is still written.
    private void SaveActionPointRecovery(ResourceSaveData saved)
    {
        try
        {
            var counter = actionPointRecoveryValue!;
            saved.ActionPoint = ActionPoint;
            saved.ActionPointLastRecoveryTime = counter.LastRecoveryTime?.ToUnixTime(UnixTimeConvert.Seconds);

            // The load works the value out from the span between the two times. The counter's own full time counts
            // from the last spend instead of the last step, and would come back a point short.
            var seconds = (counter.Max - counter.Current) / counter.RecoveryAmount * counter.RecoveryInterval;
            // With 40 of 100 points, 2 points a step and 60 seconds between steps, the span is 60
            // / 2 * 60 = 1800 seconds after the last recovery. If there is no last recovery time,
            // the sum is null as well.
            saved.ActionPointFullRecoveryTime =
                counter.IsMax ? null : saved.ActionPointLastRecoveryTime + (ulong)Math.Round(seconds);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            // Overwrites all three values, because the failed attempt may have written some of
            // them already.
            saved.ActionPoint = MaxActionPoint;
            saved.ActionPointLastRecoveryTime = null;
            saved.ActionPointFullRecoveryTime = null;
        }
    }

    private void ReBuildActionPointRecovery()
    {
        // Boosts can change before a counter exists. There is nothing to carry over then, and the
        // next BuildCounter reads the boosts itself.
        if (actionPointRecoveryValue is not { } old)
        {
            return;
        }

        // The old full time was reckoned at the old recovery amount, so it is left out, and the
        // held points are carried over by SetValue instead.
        var counter = BuildCounter(old.LastRecoveryTime, full: null);
        counter.SetValue(old.Current, Now);
        Debug.Log($"FullRecoveryTime : {counter.FullRecoveryTime:u}");
    }
}
