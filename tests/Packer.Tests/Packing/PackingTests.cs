/*
 * Checks the packer's handling of files between runs: OutputFolder brings a folder in line with
 * the latest list of files, AssetCache reuses or remakes assets, and AppSettings refuses bad
 * values. All work in one temporary folder per test, and file times are set back by hand to stand
 * for the passing of days.
 */
using Engine;
using Engine.Testing;
using Packer.Packing;

namespace Packer.Tests.Packing;

public sealed class PackingTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_output_holds_exactly_the_last_files_and_is_current_until_one_is_disturbed()
    {
        using var output = new OutputFolder(folder.Path);
        var packed = new PackedContent(folder.Path, "1.0.0", "assets", "masters");
        output.Replace("one", packed, [new("data/same", [1]), new("data/changed", [1]), new("served/old/stale", [1])]);
        var longAgo = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // An old time serves as a marker: if the second Replace rewrote the unchanged file, it
        // would be lost.
        File.SetLastWriteTimeUtc(folder.Combine("data/same"), longAgo);

        output.Replace("two", packed, [new("data/same", [1]), new("data/changed", [2])]);

        // The stale file goes together with its emptied folder, while served itself remains.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Combine("served")));
        Assert.Equal([2], File.ReadAllBytes(folder.Combine("data/changed")));
        Assert.Equal(longAgo, File.GetLastWriteTimeUtc(folder.Combine("data/same")));
        // The first key no longer counts once the second has replaced it.
        Assert.Equal((null, packed), (output.FindCurrent("one"), output.FindCurrent("two")));
        File.Delete(folder.Combine("data/same"));
        Assert.Null(output.FindCurrent("two"));
    }

    [Fact]
    public void A_cached_asset_is_made_again_only_when_its_entry_is_damaged_or_was_long_unused()
    {
        var cache = new AssetCache(folder.Path);
        // The name tells whether an asset came from the cache or was made by this call.
        string Get(string key, string name) =>
            cache.GetOrMake(key, () => new Sprite(Texture.White) { Name = name }).Name;
        string[] keys = ["used", "damaged", "unused"];
        foreach (var key in keys)
        {
            Get(key, "old");
            File.SetLastWriteTimeUtc(folder.Combine($"{key}.cached"), DateTime.UtcNow.AddDays(-15));
        }

        // Reading the entry renews it, so Prune spares it although it was 15 days old.
        Get("used", "new");
        // Writing makes this file recent, so it is remade for its unreadable content, not for its
        // age.
        File.WriteAllText(folder.Combine("damaged.cached"), "damaged");
        cache.Prune();

        // The old name survives where the cached entry was still good.
        Assert.Equal(["old", "new", "new"], keys.Select(key => Get(key, "new")));
    }

    [Theory]
    [InlineData("AppVersion", "AppVersion,1.4", "line 2, column Value: AppVersion must be three numbers")]
    [InlineData("ScreenWidth", "ScreenWidth,wide", "ScreenWidth must be a whole number")]
    [InlineData("TitleId", "TitleID,", "TitleId needs exactly one row.")]
    public void A_bad_setting_is_refused(string name, string edited, string message)
    {
        var shipped = File.ReadAllText(Path.Combine(Checkout.Content, "settings/app.csv"));
        // A single row of the shipped setting is swapped, so exactly one problem is expected. In
        // the last case the changed spelling leaves no row called TitleId.
        var lines = shipped.Split('\n').Select(line => line.StartsWith($"{name},") ? edited : line);
        Directory.CreateDirectory(folder.Combine("settings"));
        File.WriteAllText(folder.Combine("settings/app.csv"), string.Join('\n', lines));

        var refusal = Assert.Throws<ContentException>(() => AppSettings.Read(folder.Path));

        Assert.Contains(message, Assert.Single(refusal.Problems).ToString());
    }
}
