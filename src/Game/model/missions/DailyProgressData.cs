using Orbelin.Client.LocalData;

namespace Orbelin.Client.Data;

/// <summary>The counters that start again with each game day.</summary>
public sealed class DailyProgressData
{
    /// <summary>In local time.</summary>
    public DateTime CreatedAt { get; set; }

    public List<AdsProgress> Ads { get; private init; } = [];

    public static DailyProgressData FromSaveData(ProgressSaveData.DailyData data) => new()
    {
        CreatedAt = data.CreatedAt,
        Ads = [.. data.AdsProgress.Select(entry => new AdsProgress { adsId = entry.adsId, count = entry.count })],
    };

    public ProgressSaveData.DailyData ToSaveData() => new()
    {
        CreatedAt = CreatedAt,
        AdsProgress =
        [
            .. Ads.Select(entry =>
                new ProgressSaveData.DailyData.AdsProgressData { adsId = entry.adsId, count = entry.count }),
        ],
    };

    /// <summary>How often an advertisement offer has been watched.</summary>
    public sealed class AdsProgress
    {
        public uint adsId;
        public int count;
    }
}
