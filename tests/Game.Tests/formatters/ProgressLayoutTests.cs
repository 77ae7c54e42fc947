/*
 * Pins down how progress, mission and shop records look in the save data, and how older or partial
 * data is read into them. Wire turns a short notation of hex bytes and quoted strings into
 * MessagePack, which is compared with written records or read as one.
 */
using Orbelin.Client.LocalData;

namespace Game.Tests.Formatters;

public class ProgressLayoutTests
{
    [Fact]
    public void A_new_progress_record_is_written_with_the_earliest_day_and_empty_counters()
    {
        // B3 announces a string of 19 bytes, the length of the date text; 82 and 81 are maps of
        // two entries and one, and 90 is an empty list.
        Assert.Equal(
            Convert.ToHexString(Wire.Bytes(
                "82 'Daily' 82 'CreatedAt' B3 " + Convert.ToHexString("0001-01-01T00:00:00"u8) +
                " 'AdsProgress' 90 'GuildStaff' 81 'UnlockProgress' 90")),
            Convert.ToHexString(Wire.Write(new ProgressSaveData())));
    }

    [Fact]
    public void Missing_keys_keep_the_new_values_and_nil_clears_them()
    {
        var daily = Wire.Read<ProgressSaveData.DailyData>("81 'AdsProgress' 91 82 'adsId' 01 'count' FF");
        // Comparing dates ignores their kind, so Kind is checked separately.
        Assert.Equal((DateTime.MinValue, DateTimeKind.Unspecified), (daily.CreatedAt, daily.CreatedAt.Kind));
        Assert.Equal(-1, daily.AdsProgress[0].count);

        var kept = Wire.Read<ProgressSaveData>("81 'GuildStaff' 81 'UnlockProgress' 91 82 'unlockType' 07 'count' 02");
        Assert.Equal((DateTime.MinValue, 0), (kept.Daily.CreatedAt, kept.Daily.AdsProgress.Length));
        Assert.Equal(7, (int)kept.GuildStaff.UnlockProgress[0].unlockType);
        Assert.Null(Wire.Read<ProgressSaveData>("81 'Daily' C0").Daily);
    }

    [Fact]
    public void A_mission_without_a_clear_date_keeps_its_other_members()
    {
        var mission = Wire.Read<MissionSaveData.UserMissionSaveData>(
            "85 'MissionId' 03 'LastClearDate' C0 'RewardReceived' C3 'ClearCount' 04 'IsCleared' C3");

        Assert.Equal((3u, null, true, 4u, true), (mission.MissionId, mission.LastClearDate, mission.RewardReceived,
            mission.ClearCount, mission.IsCleared));
    }

    [Fact]
    public void A_lower_case_count_is_not_the_purchase_count()
    {
        // Keys are matched by case: the entry is skipped and Count stays 0 instead of becoming 9.
        var history = Wire.Read<ShopSaveData.SalesHistorySaveData>("82 'ShopId' 05 'count' 09");

        Assert.Equal((5u, 0u), (history.ShopId, history.Count));
    }
}
