/*
 * Checks the file cache, which keeps encrypted files named by the hash of their source and a list
 * of entries in a local data record. A source counts as cached only if its entry matches, has not
 * expired and its file exists. WithCache prepares storage, then the key, then the folder, and has
 * to run again after a restart.
 */
using Extensions;
using Modules.FileCache;
using Modules.LocalData;
using Orbelin.Client.Core;

namespace Game.Tests.Data;

public sealed class FileCacheManagerTests
{
    private static FileCacheManager Cache => FileCacheManager.Instance;

    /// <summary>
    /// Expiry times are Unix seconds taken from the game's clock, which the tests can advance.
    /// </summary>
    private static ulong InAnHour => Clock.UtcNow.AddHours(1).ToUnixTime(UnixTimeConvert.Seconds);

    [Fact]
    public void Storing_a_source_again_replaces_its_bytes_and_its_entry_in_place()
    {
        using var host = WithCache(new TestHost());
        Cache.Save([1], "banner", updateAt: 1, InAnHour);
        Cache.Save([2], "icon", updateAt: 1, InAnHour);
        Cache.Save([3], "banner", updateAt: 2, InAnHour);
        // Storing no bytes adds no entry, so this source is missing from the list checked below.
        Cache.Save([], "empty", updateAt: 1, InAnHour);

        host.Restart();
        WithCache(host);

        Assert.Equal(["banner", "icon"], LocalDataManager.Get<CacheData>().files!.Select(entry => entry.Source));
        // The update time must match exactly: an older one is not served from the newer file.
        Assert.Equal((false, true), (Cache.HasCache("banner", 1), Cache.HasCache("banner", 2)));
        Assert.Equal([3], Cache.Load("banner")!);
        // One byte fills a single 16-byte block once encrypted and padded.
        Assert.Equal(16, new FileInfo(Cache.CacheDirectory + "banner".GetHash()).Length);
    }

    [Fact]
    public void An_expired_or_vanished_file_is_not_cached()
    {
        using var host = WithCache(new TestHost());
        Cache.Save([1], "old", updateAt: 1, InAnHour);
        // Moves the clock to the expiry of the first file; the second then gets an expiry an hour
        // later still.
        host.Clock.Advance(TimeSpan.FromHours(1));
        Cache.Save([2], "new", updateAt: 1, InAnHour);

        Assert.False(Cache.HasCache("old", 1));
        // Loading does not look at the expiry, so the bytes remain available until the cleaning
        // deletes them.
        Assert.Equal([1], Cache.Load("old")!);

        Cache.CleanExpiredFiles();
        Assert.Null(Cache.Load("old"));
        Assert.True(Cache.HasCache("new", 1));

        // Removes the files behind the cache's back: the entry is still listed, but without a file
        // it does not count.
        DirectoryUtility.Clean(Cache.CacheDirectory);
        Assert.False(Cache.HasCache("new", 1));
    }

    [Fact]
    public void Before_its_folder_is_set_nothing_is_cached_whatever_lies_in_the_working_folder()
    {
        using var host = new TestHost();
        host.WithStorage();
        Cache.SetCryptoKey(TestStorage.Keys.Get(KeyFileManager.KeyType.LocalData));
        const string source = "a cache without a folder";
        LocalDataManager.Get<CacheData>().files = [new CacheFileData(source, 1, InAnHour)];
        // With no folder set, a path made of the hash alone would resolve to this file. The entry
        // above is valid, so only the missing folder can keep the source from counting as cached.
        var stray = Path.Combine(Environment.CurrentDirectory, source.GetHash());
        File.WriteAllBytes(stray, [1]);
        try
        {
            Assert.Equal((false, null), (Cache.HasCache(source, 1), Cache.Load(source)));
        }
        finally
        {
            File.Delete(stray);
        }
    }

    private static TestHost WithCache(TestHost host)
    {
        host.WithStorage();
        Cache.SetCryptoKey(TestStorage.Keys.Get(KeyFileManager.KeyType.LocalData));
        Cache.SetBaseDirectory($"{host.Folders.TemporaryCache}/Cache/");
        return host;
    }
}
