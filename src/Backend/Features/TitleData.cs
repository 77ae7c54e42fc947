using Backend.Data;

namespace Backend.Features;

/// <summary>
/// What the operator has set, over defaults that come from the release. The defaults are never stored, so they
/// follow each new version and each new packing.
/// </summary>
internal sealed class TitleData(GameRelease release)
{
    private readonly Dictionary<string, string> defaults = new()
    {
        [TitleKeys.Maintenance] = "false",
        [TitleKeys.AdsEnabled] = "true",
        [TitleKeys.AppVersion] = release.AppVersion,
        [TitleKeys.AssetRootHash] = release.AssetRootHash,
        [TitleKeys.MasterRootHash] = release.MasterRootHash,
    };

    public static void Set(Sql sql, string key, string? value)
    {
        sql.Execute("DELETE FROM title_data WHERE key = $1", key);
        if (value is not null)
        {
            sql.Execute("INSERT INTO title_data VALUES ($1, $2)", key, value);
        }
    }

    public GetTitleDataResult Get(Sql sql, Account player, GetTitleDataRequest request)
    {
        Limits.CheckList(request.Keys);
        var data = new Dictionary<string, string>(defaults);
        var stored = sql.Query("SELECT key, value FROM title_data", row => (row.GetString(0), row.GetString(1)));
        foreach (var (key, value) in stored)
        {
            data[key] = value;
        }

        // A client only asks whether it is a developer's; the others' codes are none of its business.
        if (data.Remove(TitleKeys.DeveloperUserIds, out var developers)
            && developers.Split(',', StringSplitOptions.TrimEntries).Contains(player.UserCode))
        {
            data[TitleKeys.DeveloperUserIds] = player.UserCode;
        }

        return new GetTitleDataResult(data.IntersectBy(request.Keys, entry => entry.Key).ToDictionary());
    }
}
