/*
 * Checks which stored files count as current, how their versions are kept and which files are
 * deleted. An update stores a file and records the manifest's hash for it; the records are saved
 * together a second later in the version file, one "path|hash" line each, and LoadVersion reads
 * them back. A file is outdated if it is missing or its recorded hash differs from the manifest's,
 * and Outdated lists those. The install folder is swept of unlisted files once a day, and the
 * tests move Host.Clock to make that due. Other tests interrupt a manifest update to see which
 * manifest stays in use.
 */
using System.Text;
using Extensions;
using Modules.ExternalAssets;

namespace Game.Tests.Content;

public sealed class AssetStorageTests : AssetTest
{
    private static string VersionPath => $"{Assets.InstallDirectory}/version";

    /// <summary>
    /// Undoes the service's own version handler, which inverts each byte: "a" is 0x61 and is stored
    /// as 0x9E. It does not fit once a test has set another handler.
    /// </summary>
    private static string SavedVersions =>
        Encoding.UTF8.GetString([.. File.ReadAllBytes(VersionPath).Select(value => (byte)~value)]);

    [Fact]
    public void A_new_manifest_gives_its_groups_at_once_and_its_paths_once_they_are_indexed()
    {
        AddBundle("a");
        UpdateManifest();
        var other = new AssetInfo("b", "Extra", null);
        other.SetFileName("b");

        // Not awaited yet: the groups already come from the new manifest, while paths are still
        // answered from the old one.
        var setting = Assets.SetAssetInfoManifest(new AssetInfoManifest([other]));
        Assert.Same(other, Assert.Single(Assets.GetGroupAssetInfos("Extra")));
        Assert.NotNull(Assets.GetAssetInfo("a"));
        Host.Await(setting);

        Assert.Null(Assets.GetAssetInfo("a"));
        Assert.Same(other, Assets.GetAssetInfo("b"));
        // The manifest's own entry can be found although the new manifest does not list it.
        Assert.NotNull(Assets.GetAssetInfo(AssetInfoManifest.ManifestFileName));
    }

    [Fact]
    public void Before_any_manifest_no_group_lists_anything_and_no_path_is_found()
    {
        Assert.Empty(Assets.GetGroupAssetInfos(null));
        Assert.Empty(Assets.GetGroupAssetInfos("Extra"));
        Assert.False(Assets.ExistAssetInfo(AssetInfoManifest.ManifestFileName));
    }

    [Fact]
    public void A_file_is_current_only_if_it_is_stored_and_the_version_file_has_its_hash()
    {
        string[] names = ["kept", "extra", "changed", "blank", "deleted"];
        Array.ForEach(names, name => AddBundle(name));
        AddBundle("twin", fileName: "changed");
        UpdateManifest();
        // The entry twin names the same file as changed, so only the first of the two is listed.
        Assert.Equal(names, Outdated());
        Update(names);
        Assert.Empty(Outdated());

        File.Delete($"{Assets.InstallDirectory}/deleted.package");
        // Without a handler the version file is plain text, so the test can write it by hand.
        Assets.SetVersionFileHandler(null);
        // Of kept's two lines the later counts, and what follows extra's hash is ignored, so both
        // are current. The hash of changed is another one, blank has none, and deleted has the
        // right hash but no file.
        File.WriteAllText(
            VersionPath, "kept|old\r\nkept|first\nextra|first|x\r|first\nchanged|old\nblank|\ndeleted|first");
        Host.Await(Assets.LoadVersion());

        Assert.Equal(["changed", "blank", "deleted"], Outdated());
        Assert.Empty(Outdated("no such group"));
    }

    [Fact]
    public void While_the_version_file_is_read_nothing_counts_as_current_and_what_is_recorded_meanwhile_stays()
    {
        AddBundle("a");
        AddBundle("b");
        UpdateManifest();
        Update("a", "b");
        Assets.SetVersionFileHandler(null);
        // Only a is in the file. The version of b can come only from the UpdateVersion call made
        // during the reading, so it would be lost if the result simply replaced the records.
        File.WriteAllText(VersionPath, "a|first\n");
        using var reading = new HeldReading();
        Assets.SetVersionFileHandler(reading);

        var loading = Assets.LoadVersion();
        // The decoder blocks the thread it runs on, so LoadVersion has to read on another one;
        // otherwise the call above would not return until the wait ran out.
        Assert.True(reading.Started.Wait(TimeSpan.FromSeconds(10)));
        var currentWhileRead = Assets.CheckAssetBundleVersion(Assets.GetAssetInfo("a")!);
        Assets.UpdateVersion("b");
        reading.Go.Set();
        Host.Await(loading);

        Assert.False(currentWhileRead);
        Assert.Empty(Outdated());
    }

    [Fact]
    public void Changes_are_saved_together_a_second_later_however_late_in_the_window_they_come()
    {
        AddBundle("a");
        AddBundle("b");
        UpdateManifest();

        // The first change opens the window and b joins it at 0.9 seconds. Had b started the wait
        // anew, nothing would be saved at 1.1.
        Assets.UpdateVersion("a");
        Host.StepSeconds(0.9);
        Assets.UpdateVersion("b");
        Assert.False(File.Exists(VersionPath));
        Host.StepSeconds(0.2);
        Assert.Equal("a|first\nb|first\n", SavedVersions);

        Host.StepSeconds(3.5);
        Assets.RemoveVersion("a");
        Host.StepSeconds(1);
        Assert.Equal("b|first\n", SavedVersions);

        Assets.RemoveVersion("b");
        Host.StepSeconds(1.1);
        // Removing the last version leaves an empty file, not the old content.
        Assert.Equal("", SavedVersions);
    }

    [Fact]
    public void A_bundle_version_file_that_cannot_be_deleted_is_reported_and_the_versions_are_forgotten()
    {
        AddBundle("a");
        UpdateManifest();
        Update("a");
        // SetInstallDirectory takes the parent of the folder that InstallDirectory returns, so the
        // parent is what must be put back.
        var installed = Path.GetDirectoryName(Assets.InstallDirectory)!;
        // No path may contain a null character, so deleting the version file fails with certainty.
        Assets.SetInstallDirectory("no\0where");

        var errors = Host.ExpectErrors(Assets.ClearVersion);

        Assert.Contains(errors, error => error.Message.Contains("Null character", StringComparison.Ordinal));
        Assets.SetInstallDirectory(installed);
        // The bundle is still stored; it is outdated only because its version is forgotten.
        Assert.Equal(["a"], Outdated());
    }

    [Fact]
    public void Once_a_day_the_files_that_the_manifest_has_dropped_are_deleted_with_their_versions()
    {
        AddBundle("outdated");
        AddBundle("dropped");
        AddFile("notes.txt");
        UpdateManifest();
        Update("outdated", "dropped", "notes.txt");
        // This one gets a new hash but stays listed, so the sweep must keep its old file and old
        // version. The one below is no longer listed and must go.
        AddBundle("outdated", "second");
        Unlist("dropped");

        // The sweep has already run today, so the dropped file is still there afterwards.
        UpdateManifest();
        Assert.Contains("dropped.package", StoredFiles);

        Host.Clock.Advance(TimeSpan.FromDays(1));
        UpdateManifest();
        Assert.Equal(["AssetInfoManifest.package", "notes.txt", "outdated.package", "version"], StoredFiles);
        // The saved text ends with a line break, so splitting it gives one empty string as well.
        Assert.Equal(["", "notes.txt|first", "outdated|first"], SavedVersions.Split('\n').Order());
    }

    [Theory]
    [InlineData("not Base64!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void A_next_sweep_time_that_cannot_be_read_leaves_the_sweep_due(string damaged)
    {
        AddBundle("kept");
        UpdateManifest();
        var stray = $"{Assets.InstallDirectory}/stray";
        File.WriteAllText(stray, "");
        var key = SecurePrefs.GetKey("Modules.ExternalAssets.ExternalAsset+Prefs-deleteUnUsedCacheTime");
        // Makes sure that this is the key the service writes; under another name the damage would
        // go unnoticed.
        Assert.True(Preferences.HasKey(key));
        Preferences.SetString(key, damaged);

        // The sweep runs and stores a readable time again, which is why the second stray survives
        // the next update.
        UpdateManifest();
        Assert.False(File.Exists(stray));

        File.WriteAllText(stray, "");
        UpdateManifest();
        Assert.True(File.Exists(stray));
    }

    [Fact]
    public void A_listing_of_the_install_folder_lets_a_frame_go_by_after_every_five_hundred_files()
    {
        AddBundle("a");
        UpdateManifest();
        var few = FramesToDeleteAll(strays: 10);

        // 1200 files give two breaks, after 500 and after 1000, where ten give none. Taking the
        // difference cancels the frames that the deletion needs anyway.
        var many = FramesToDeleteAll(strays: 1200);

        // At least one frame for each break; more when the pool is slow to take the listing up again.
        Assert.InRange(many - few, 2, int.MaxValue);
        Assert.Equal(["version"], StoredFiles);
    }

    [Fact]
    public void Chosen_files_or_all_can_be_deleted()
    {
        var chosen = AddBundle("a");
        AddBundle("b");
        UpdateManifest();
        Update("a");
        Load("b", autoUnload: false);
        // Stays at -1 if the release is never announced. The expected 1 shows that b was still
        // loaded at that moment, and the 0 that it was unloaded afterwards.
        var loadedAtRelease = -1;
        Assets.OnReleaseManagedAssetsAsObservable().Subscribe(_ => loadedAtRelease = LoadedBundles.Count());

        Host.Await(Assets.DeleteCache([chosen]));
        // Read with no second stepped in between: the version file is right as soon as the
        // deletion has ended.
        Assert.Equal("b|first\n", SavedVersions);
        Assert.DoesNotContain("a.package", StoredFiles);

        Host.Await(Assets.DeleteAllCache());
        Assert.Equal(["version"], StoredFiles);
        Assert.Equal((1, 0, ""), (loadedAtRelease, LoadedBundles.Count(), SavedVersions));
    }

    [Fact]
    public void A_manifest_that_fails_leaves_the_earlier_one_in_use()
    {
        AddBundle("a");
        UpdateManifest();
        Server.Answer("AssetInfoManifest", 200, "Not a bundle");

        var logged = Host.ExpectErrors(() => Assert.False(Host.Await(Assets.UpdateManifest(CancellationToken.None))));

        Assert.EndsWith("Failed update AssetInfoManifest.", logged[^1].Message);
        Assert.Equal("first", Load("a"));
    }

    [Theory]
    [InlineData("while its paths are indexed")]
    [InlineData("when its update is announced")]
    public void A_manifest_update_cancelled_once_its_manifest_is_in_use_still_lets_its_new_bundles_load(string when)
    {
        AddBundle("a");
        UpdateManifest();
        AddBundle("b", "second");
        ServeManifest();
        var cancelled = false;
        void Cancel()
        {
            cancelled = true;
            Assets.ClearDownloadQueue();
        }

        // Subscribed after the first manifest is in, and nothing but the second is updated before
        // it is disposed of, so the announcement is the manifest's.
        var announced = when == "when its update is announced"
            ? Assets.OnUpdateAssetAsObservable().Subscribe(_ => Cancel())
            : null;

        var updating = Assets.UpdateManifest(CancellationToken.None);
        if (announced is null)
        {
            WhileIndexed("b", updating, Cancel);
        }

        Assert.True(Host.Await(updating));
        announced?.Dispose();
        // Without this the test would also pass if the chosen moment had never come.
        Assert.True(cancelled);

        Assert.Equal("second", Load("b"));
    }

    [Fact]
    public void A_manifest_keeps_the_first_asset_of_each_path()
    {
        // The backslash becomes a slash, so the first two share the path a/b and the second is
        // dropped, even from its group Two. The one added later is dropped too. An empty path is a
        // path like the rest, and an empty group name asks for all groups.
        AssetInfo[] infos = [new(@"a\b", "One", null), new("a/b", "Two", null), new("", "Two", null)];
        var manifest = new AssetInfoManifest(infos);
        manifest.AddAssetInfo(new AssetInfo("a/b", null, null));

        Assert.Equal([infos[0], infos[2]], manifest.GetAssetInfos(""));
        Assert.Equal([infos[2]], manifest.GetAssetInfos("Two"));
        Assert.Same(infos[0], manifest.GetAssetInfo("a/b"));
    }

    /// <summary>
    /// Runs the action at the first moment that the manifest listing the path is in use while its paths are not yet
    /// indexed. It looks each time the main thread runs what was posted to it, until the update has ended.
    /// </summary>
    private static void WhileIndexed(string resourcePath, Task updating, Action action)
    {
        void Look()
        {
            // The new manifest's groups already list the path while the path lookup does not know
            // it yet, which is just the gap to be caught.
            if (Assets.GetGroupAssetInfos(null).Any(info => info.ResourcePath == resourcePath)
                && !Assets.ExistAssetInfo(resourcePath))
            {
                action();
            }
            else if (!updating.IsCompleted)
            {
                Frame.Post(Look);
            }
        }

        Frame.Post(Look);
    }

    private int FramesToDeleteAll(int strays)
    {
        foreach (var number in Enumerable.Range(0, strays))
        {
            File.WriteAllText($"{Assets.InstallDirectory}/stray{number}", "");
        }

        var deleting = Assets.DeleteAllCache();
        var frames = 0;
        for (; !deleting.IsCompleted; frames++)
        {
            Host.Step();
        }

        // The task has ended already; awaiting it brings out an exception that the loop would have
        // passed over.
        Host.Await(deleting);
        return frames;
    }

    /// <summary>Plain text, whose reading waits until it is let go.</summary>
    private sealed class HeldReading : IVersionFileHandler, IDisposable
    {
        public ManualResetEventSlim Started { get; } = new();

        public ManualResetEventSlim Go { get; } = new();

        public byte[] Encode(byte[] bytes) => bytes;

        public byte[] Decode(byte[] bytes)
        {
            Started.Set();
            // The limit lets the reading thread go even if the test never does.
            Go.Wait(TimeSpan.FromSeconds(10));
            return bytes;
        }

        public void Dispose() => Go.Set();
    }
}
