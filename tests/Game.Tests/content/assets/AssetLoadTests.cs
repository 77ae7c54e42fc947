/*
 * Checks what loading an asset gives back, which bundles it leaves referenced and how a failure is
 * reported. Tests serve bundles through the base class and load them through ExternalAsset, which
 * first updates an outdated file, or straight through AssetBundleManager from a file stored
 * earlier. LoadedBundles then shows the reference counts. Failures show up in two places, the
 * service's error stream gathered in Errors and the log that ExpectErrors returns, and the tests
 * tell the two apart. The nested handlers take the place of the decoder or of the load hooks, to
 * hang, to remove the folder or to fail.
 */
using Modules.AssetBundles;
using Modules.ExternalAssets;

namespace Game.Tests.Content;

public sealed class AssetLoadTests : AssetTest
{
    [Fact]
    public void A_load_fetches_the_bundle_and_its_dependencies_once_and_again_when_the_hash_changes()
    {
        AddBundle("a", needs: ["b"]);
        AddBundle("b");
        UpdateManifest();
        Assert.Equal("first", Load("a"));
        var events = new List<string>();
        Assets.OnLoadAssetAsObservable().Subscribe(events.Add);
        Assets.OnLoadAssetBundleAsObservable().Select(path => Path.GetFileName(path)).Subscribe(events.Add);

        // Both loads start before either has ended, so they share one: the same sprite comes back,
        // the dependency b is loaded before a, and each event comes once. Both references are
        // given back, which leaves nothing loaded.
        var both = Host.Await(Task.WhenAll(
            ExternalAsset.LoadAsset<Sprite>("a", autoUnload: true),
            ExternalAsset.LoadAsset<Sprite>("a", autoUnload: true)));

        Assert.Same(both[0], both[1]);
        Assert.Equal(["b.package", "a.package", "a"], events);
        Assert.Empty(LoadedBundles);

        // The versions must be on disk before the restart, or b would count as outdated and be
        // fetched a second time.
        Host.StepSeconds(1.1);
        AddBundle("a", "second", needs: ["b"]);
        Restart();
        UpdateManifest();

        Assert.Equal("second", Load("a"));
        // One request for each hash of a. The hash of b never changed, so its stored file outlives
        // the restart.
        Assert.Equal(2, Server.Requests("/a.package?v=").Count);
        Assert.Single(Server.Requests("/Standalone/root/b.package?v=first&t="));
        Assert.Empty(Errors);
    }

    // The tables of a new manifest are built on other threads, while the game goes on loading.
    [Fact]
    public void A_bundle_loads_while_a_new_manifest_is_being_indexed()
    {
        var info = AddBundle("a");
        UpdateManifest();
        Update("a");
        var bundles = AssetBundleManager.Instance;

        var indexing = bundles.SetManifest(new AssetInfoManifest([info]));
        var load = bundles.LoadAsset<Sprite>(
            Assets.InstallDirectory!, info, "Assets/External/a", autoUnload: true, CancellationToken.None);
        Host.Await(indexing);

        Assert.Equal("first", Host.Await(load)?.Name);
        Assert.Empty(LoadedBundles);

        // A reference taken while the tables are rebuilt is still counted once they are whole.
        var rebuilding = bundles.SetManifest(new AssetInfoManifest([info]));
        var held = bundles.LoadAsset<Sprite>(
            Assets.InstallDirectory!, info, "Assets/External/a", autoUnload: false, CancellationToken.None);
        Host.Await(rebuilding);
        Assert.Equal("first", Host.Await(held)?.Name);
        Assert.Equal(["a:1"], LoadedBundles);
    }

    [Fact]
    public void A_bundle_stays_while_anything_refers_to_it_even_in_a_cycle()
    {
        // The cycles are deliberate: a names itself, a and b name each other, and d names itself
        // and names b twice.
        AddBundle("a", needs: ["a", "b"]);
        AddBundle("b", needs: ["a"]);
        AddBundle("c", needs: ["b", "a"]);
        AddBundle("d", needs: ["b", "d", "b"]);
        UpdateManifest();
        // The list b, d, b and d itself come down to one entry each, so a load of d takes a single
        // reference to b. The a that b needs is not listed.
        Assert.Equal(["b", "d"], AssetBundleManager.Instance.GetAllDependenciesAndSelf("d"));
        var unloaded = new List<string>();
        Assets.OnUnloadAssetAsObservable().Subscribe(unloaded.Add);

        Assert.Equal("first", Load("c", autoUnload: false));
        Load("a", autoUnload: false);
        Load("b");
        // Loading c takes a reference to c, b and a, and loading a takes one to a and b. The load
        // of b takes its references and gives them back, which leaves a:2, b:2, c:1.
        Assert.Equal(["a:2", "b:2", "c:1"], LoadedBundles);

        ExternalAsset.UnloadAssetBundle("c");
        Assert.Equal(["a:1", "b:1"], LoadedBundles);

        ExternalAsset.UnloadAllAssetBundles(unloadAllLoadedObjects: false);
        Assert.Empty(LoadedBundles);
        // Three announcements in all, one for each bundle, although a and b lost references
        // several times on the way.
        Assert.Equal(["a", "b", "c"], unloaded.Order());
    }

    [Fact]
    public void A_load_cancelled_once_its_bundle_is_there_gives_null_and_keeps_the_reference_it_took()
    {
        var info = AddBundle("a");
        UpdateManifest();
        Assert.Equal("first", Load("a", autoUnload: false));
        using var cancelled = new CancellationTokenSource();
        // Cancelled before the load starts, while the bundle is already in memory from the load
        // above.
        cancelled.Cancel();

        var logged = Host.ExpectErrors(() => Assert.Null(Host.Await(AssetBundleManager.Instance.LoadAsset<Sprite>(
            Assets.InstallDirectory!, info, "Assets/External/a", autoUnload: true, cancelled.Token))));

        Assert.IsAssignableFrom<OperationCanceledException>(Assert.Single(logged).Exception);
        // One reference from the first load and one from the cancelled load, which does not give
        // its own back in spite of autoUnload.
        Assert.Equal(["a:2"], LoadedBundles);
    }

    // A manifest entry that names no file gives no bundle, and no error of its own.
    [Fact]
    public void A_bundle_without_a_file_name_is_reported_and_gives_back_its_references()
    {
        var needed = AddBundle("b");
        var info = AddBundle("a", needs: ["b"]);
        UpdateManifest();
        Update("a", "b");
        var bundles = AssetBundleManager.Instance;
        // Emptied only after Update, which needed the name to store the file. The manifest is then
        // set again with the changed entry.
        info.SetFileName("");
        Host.Await(bundles.SetManifest(new AssetInfoManifest([info, needed])));

        var logged = Host.ExpectErrors(() => Assert.Null(Host.Await(bundles.LoadAsset<Sprite>(
            Assets.InstallDirectory!, info, "Assets/External/a", autoUnload: true, CancellationToken.None))));

        Assert.Contains("[AssetBundle Load Error]\nAssetBundleName = a\n", Assert.Single(logged).Message);
        // This covers b as well: a dependency must not stay behind when the bundle that needed it
        // fails.
        Assert.Empty(LoadedBundles);
    }

    [Fact]
    public void A_load_whose_queue_is_cleared_while_its_bundle_is_fetched_gives_null_and_takes_no_reference()
    {
        AddBundle("a");
        UpdateManifest();
        Update("a");
        Assert.Equal("first", Load("a", autoUnload: false));
        // The new hash makes the next load fetch the file again while the first version is still
        // held in memory.
        AddBundle("a", "second");
        UpdateManifest();

        var load = ExternalAsset.LoadAsset<Sprite>("a", autoUnload: true);
        Assets.ClearDownloadQueue();

        // The update lets go of the loaded bundle, so that its file can be replaced.
        Assert.Null(Host.Await(load));
        Assert.Empty(LoadedBundles);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_shared_asset_lies_in_the_shared_folder_of_its_bundle()
    {
        // Listed with a backslash and loaded below with a slash: both mean the same path. Behind
        // the Share: prefix, icons/coin is looked up as Assets/Shared/icons/coin instead of under
        // Assets/External.
        var info = new AssetInfo(@"Share:icons\coin", null, null);
        info.SetAssetBundleInfo(new AssetBundleInfo("icons"));
        Add(info, new BundleWriter("icons").Add("Assets/Shared/icons/coin", Named("coin")));
        UpdateManifest();

        Assert.Equal("coin", Load("Share:icons/coin"));
    }

    [Fact]
    public void What_cannot_be_loaded_gives_null_and_says_why()
    {
        // With no manifest yet, even a path that is served later gives the first of the two errors
        // below.
        Assert.Null(Load("a"));
        AddBundle("a");
        UpdateManifest();

        Assert.Null(Load("stranger"));
        var logged = Host.ExpectErrors(() =>
            Assert.Null(Host.Await(ExternalAsset.LoadAsset<SpriteAtlas>("a", autoUnload: true))));

        Assert.Equal(["AssetInfoManifest is null.", "stranger"], Errors.Select(error => error.Message));
        Assert.IsType<AssetInfoNotFoundException>(Errors[1]);
        Assert.Equal(
            "[AssetBundle Load Error]\nAssetBundleName = a\nAssetPath = Assets/External/a\n",
            Assert.Single(logged).Message);
        Assert.Empty(LoadedBundles);
    }

    /// <summary>
    /// Text that is no bundle fails at once, while an empty body is reported only after about eight
    /// seconds of game time.
    /// </summary>
    [Theory]
    [InlineData("Not a bundle", typeof(Exception), 0)]
    [InlineData("", typeof(FileLoadException), 8)]
    public void A_corrupt_bundle_ends_in_one_error_and_is_fetched_again(string body, Type error, double seconds)
    {
        AddBundle("a");
        UpdateManifest();
        // Only the first request gets the bad body. The second load reaches the real file, which
        // shows that the bad one was not kept as current.
        Server.Answer("a.package", 200, body).Times(1);
        var start = Time.Realtime;

        Host.ExpectErrors(() => Assert.Null(Load("a")));

        Assert.IsType(error, Assert.Single(Errors));
        Assert.Equal(seconds, Time.Realtime - start, 0.5);
        Assert.Equal("first", Load("a"));
    }

    [Fact]
    public void A_bundle_whose_folder_went_while_it_was_read_is_reported_as_one_that_does_not_load()
    {
        AddBundle("a");
        UpdateManifest();
        Update("a");
        // The good file is stored by now, and its folder disappears while it is being decoded. A
        // file that does not load is deleted, but the report must still be the load error and not
        // one about the missing folder.
        Assets.SetAssetBundleFileHandler(new FolderRemover(Assets.InstallDirectory!));

        Host.ExpectErrors(() => Assert.Null(Load("a")));

        Assert.StartsWith("AssetBundle load error : a\n", Assert.Single(Errors).Message);
    }

    [Fact]
    public void A_load_that_hangs_is_started_five_times()
    {
        AddBundle("a");
        UpdateManifest();
        var handler = new HangingHandler();
        // Set only once the manifest is in, since the manifest is a scrambled bundle too and would
        // hang in this decoder.
        Assets.SetAssetBundleFileHandler(handler);

        Host.ExpectErrors(() => Assert.Null(Load("a")));

        // Each start calls the decoder once. Only after the fifth does the load give up, with a
        // single error for them all.
        Assert.Equal(5, handler.Calls);
        Assert.IsType<TimeoutException>(Assert.Single(Errors));
    }

    [Fact]
    public void Only_twenty_small_files_are_read_in_a_frame_and_a_cancelled_read_is_logged()
    {
        // Twenty-one is one more than a frame's share, so exactly one read is left for the next
        // frame.
        string[] names = [.. Enumerable.Range(0, 21).Select(number => AddBundle($"n{number}").ResourcePath!)];
        UpdateManifest();
        Update(names);
        var handler = new HangingHandler();
        Assets.SetAssetBundleFileHandler(handler);

        var loads = Task.WhenAll(names.Select(name => ExternalAsset.LoadAsset<Sprite>(name, autoUnload: true)));
        // No frame has been stepped yet: the first twenty reads begin within the calls themselves.
        Assert.Equal(20, handler.Calls);
        Host.Step();
        Assert.Equal(21, handler.Calls);

        var logged = Host.ExpectErrors(() =>
        {
            // The decoder never answers, so clearing the queue is what ends these loads. Each
            // gives null and logs one cancellation, and Errors stays empty.
            Assets.ClearDownloadQueue();
            Assert.All(Host.Await(loads), Assert.Null);
        });

        Assert.Empty(Errors);
        Assert.Equal(21, logged.Count(entry => entry.Exception is OperationCanceledException));
    }

    [Fact]
    public void The_hooks_surround_the_update_and_the_load_and_one_that_fails_ends_it()
    {
        AddBundle("a");
        UpdateManifest();
        var hooks = new Hooks();
        // One object serves as both handlers, so that its single list shows how the update's hooks
        // lie inside the load's.
        Assets.SetLoadAssetHandler(hooks);
        Assets.SetUpdateAssetHandler(hooks);

        Assert.Equal("first", Load("a"));
        Assert.Equal(["OnLoadRequest", "OnUpdateRequest", "OnUpdateFinish", "OnLoadFinish"], hooks.Calls);

        // A hook that ends cancelled is passed over and the load goes on. One that faults, as
        // below, ends the load with its exception as the error.
        hooks.Outcome = Task.FromCanceled(new CancellationToken(canceled: true));
        Assert.Equal("first", Load("a"));

        hooks.Outcome = Task.FromException(new IOException("refused"));
        Assert.Null(Load("a"));
        Assert.Equal("refused", Assert.Single(Errors).Message);
    }

    [Fact]
    public void In_local_mode_the_shipped_bundles_are_used_and_nothing_is_fetched_or_deleted()
    {
        AddBundle("a");
        // Served but not fetched, because the test ends by checking that the server had no request
        // at all.
        ServeManifest();
        Assets.SetInstallDirectory(Host.Folders.Streaming);
        Assets.SetLocalMode(true);
        // Directory.Move needs the parent to exist and the target not to, so only the parent is
        // made. The install folder and the local mode are set first, since the path is read from
        // the service.
        Directory.CreateDirectory(Path.GetDirectoryName(Assets.InstallDirectory)!);
        Directory.Move(ServedFolder, Assets.InstallDirectory!);

        Assert.True(Host.Await(Assets.UpdateManifest(CancellationToken.None)));
        Assert.Equal("first", Load("a"));
        // Long enough for a version file to be saved if the load had recorded one; the stored
        // files below show none.
        Host.StepSeconds(1.1);
        Host.Await(Assets.DeleteAllCache());

        Assert.False(Assets.IsRequireUpdate(Assets.GetAssetInfo("a")!));
        Assert.Equal(["a.package", "AssetInfoManifest.package"], StoredFiles);
        Assert.Empty(Server.Requests());
    }

    /// <summary>
    /// Its Decode gives a task that never ends, so the caller can leave only by its own timeout or
    /// by cancellation. Calls tells how often a read was started.
    /// </summary>
    private sealed class HangingHandler : IAssetBundleFileHandler
    {
        public int Calls { get; private set; }

        public Task<byte[]> Encode(byte[] bytes) => throw new NotSupportedException();

        public Task<byte[]> Decode(byte[] bytes)
        {
            Calls++;
            return new TaskCompletionSource<byte[]>().Task;
        }
    }

    /// <summary>Removes the install folder, as if the storage went, and gives bytes that make no bundle.</summary>
    private sealed class FolderRemover(string folder) : IAssetBundleFileHandler
    {
        public Task<byte[]> Encode(byte[] bytes) => throw new NotSupportedException();

        public Task<byte[]> Decode(byte[] bytes)
        {
            Directory.Delete(folder, recursive: true);
            // The bytes go back still scrambled, which is why no bundle can be made of them.
            return Task.FromResult(bytes);
        }
    }

    private sealed class Hooks : ILoadAssetHandler, IUpdateAssetHandler
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// What all four hooks return, so one setting applies to the update and to the load alike.
        /// </summary>
        public Task Outcome { get; set; } = Task.CompletedTask;

        public Task OnLoadRequest(AssetInfo assetInfo, CancellationToken cancelToken) => Note();

        public Task OnLoadFinish(AssetInfo assetInfo, CancellationToken cancelToken) => Note();

        public Task OnUpdateRequest(AssetInfo assetInfo, CancellationToken cancelToken) => Note();

        public Task OnUpdateFinish(AssetInfo assetInfo, CancellationToken cancelToken) => Note();

        /// <summary>
        /// The compiler fills in the name of the calling hook, so Calls lists the hooks in the
        /// order they ran.
        /// </summary>
        private Task Note([System.Runtime.CompilerServices.CallerMemberName] string hook = "")
        {
            Calls.Add(hook);
            return Outcome;
        }
    }
}
