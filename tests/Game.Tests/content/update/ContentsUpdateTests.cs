/*
 * Runs the content update against a test server that offers the shipped release, and looks at
 * results, stored files and the server's request log. A test usually calls Check to fetch the
 * lists and build the set of required files, then StartUpdate to download them, and may load
 * assets or tables afterwards. The managers are singletons reached through Instance, while the
 * server and host belong to the test object and are shared by its helpers. Failure tests disturb
 * the server or the network for one attempt, and most then show that a later attempt recovers.
 */
using Modules.ExternalAssets;
using Modules.Master;
using Modules.PatternTexture;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Core.FileCache;
using Orbelin.Client.Module.Download;
using PlayFabExtensions;
using Orbelin.Client.Scene.Title;

namespace Game.Tests.Content;

/// <summary>The shipped content, from the packer over the server to the game.</summary>
public sealed class ContentsUpdateTests : IDisposable
{
    private const string Portrait = "Contents/Character/Illustration/1002.png";
    private const string Thumbnails = "Contents/Character/Thumbnail/CharacterThumbnail.spriteatlasv2";
    private const string Music = "Sound/Bgm/bgm_hearth.asset";

    private readonly TestBackend server = new(ShippedContent.Release);
    private readonly AudioRecorder speaker = new();
    private readonly TestHost host;

    public ContentsUpdateTests()
    {
        host = new TestHost(server.Device(
            new() { Game = () => new BareScenes(), DataFolder = ShippedContent.DataFolder, Audio = speaker }));
        host.WithDownloads(server.Release);
    }

    private static ContentsUpdateManager Contents => ContentsUpdateManager.Instance;

    private static ExternalAsset Assets => ExternalAsset.Instance;

    public void Dispose()
    {
        // Declared with using so that the server outlives the host, which is disposed first.
        using var stopping = server;
        host.Dispose();
    }

    [Fact]
    public void A_first_start_fetches_the_tables_and_three_groups_and_a_second_only_the_two_lists()
    {
        var events = new List<string>();
        var progress = new List<float>();
        Contents.OnUpdateStartAsObservable().Subscribe(_ => events.Add("start"));
        Contents.OnUpdateFinishAsObservable().Subscribe(_ => events.Add("finish"));
        // A report made while the screen may sleep is recorded as -1, which makes the comparison
        // with the expected fractions fail.
        Contents.OnUpdateProgressAsObservable().Subscribe(share => progress.Add(host.KeepsScreenAwake ? share : -1));
        (SystemModel.Instance.AssetRootHash, SystemModel.Instance.MasterRootHash) = (null, null);
        // Both root hashes have just been cleared, so login and GetServerData must run before
        // Check, which then cannot rest on values set earlier.
        Assert.NotNull(host.Await(PlayFabManager.Instance.Login(null)).userCode);
        Assert.True(host.Await(SystemModel.Instance.GetServerData()));
        Check();
        // Both numbers are taken before the download, so that the growth of the folder can be
        // compared with the announced size.
        var (size, before) = (Contents.CalcRequireUpdateFileSize(), StoredBytes());

        Assert.Equal(UpdateResultStatus.Success, host.Await(Contents.StartUpdate()));

        // The key is true for assets that need no update, which after a successful run means they
        // are stored. Comparing the group names on both sides also shows that no group was left
        // half fetched.
        var stored = Assets.GetGroupAssetInfos(null)
            .ToLookup(info => !Assets.IsRequireUpdate(info), info => info.Group);
        Assert.Equal(["Share", "Sounds", "TextData"], stored[true].Distinct().Order());
        Assert.Equal(["(undefined)"], stored[false].Distinct());
        Assert.Equal(size, StoredBytes() - before);
        Assert.Equal(["start", "finish"], events);
        // Progress must rise in equal steps that end at 1: four reports would be 0.25, 0.5, 0.75
        // and 1.
        Assert.Equal(Enumerable.Range(1, progress.Count).Select(done => (float)done / progress.Count), progress);
        Assert.False(host.KeepsScreenAwake);
        Assert.True(host.Await(MasterManager.Instance.LoadMaster(CancellationToken.None)));

        // The request log goes on growing across the restart, so this count marks where the second
        // start begins.
        var known = server.Requests().Count;
        Restart();
        Check();

        Assert.Equal((false, 0), (Contents.HasRequireUpdateContents(), Contents.CalcRequireUpdateFileSize()));
        // The query is cut off before the file name is taken, and sorting makes the order of
        // arrival irrelevant. A repeated request would still fail the comparison.
        Assert.Equal(
            ["AssetInfoManifest.package", "version.txt"],
            server.Requests().Skip(known).Select(request => Path.GetFileName(request.Split('?')[0])).Order());
    }

    [Fact]
    public void Every_kind_of_asset_loads_on_demand()
    {
        // No update is started here, so the assets below are fetched when they are loaded. The two
        // sound tables are filled by hand for the same reason: no master data has been downloaded.
        Assert.True(host.Await(Contents.FetchInitalData()));
        TestSounds.Start();
        BgmMaster.Fill(Rows.Bgm(1101, resourcePath: Music));
        SeMaster.Fill(new SeMaster.Record(10001, "Sound/Se/purchase_gold.mp3"));

        Assert.Equal(new Vector2(1000), host.Await(ExternalAsset.LoadAsset<Sprite>(Portrait, autoUnload: true))!.Size);
        var thumbnails = host.Await(ExternalAsset.LoadAsset<SpriteAtlas>(Thumbnails, autoUnload: true));
        Assert.NotNull(thumbnails!.GetSprite("1002"));
        var staff = host.Await(
            ExternalAsset.LoadAsset<PatternTexture>("Contents/GuildStaff/FullBody/101/101.asset", autoUnload: true));
        Assert.NotNull(staff!.GetPatternData("default"));
        Assert.Equal(
            ShippedTexts.Library.Find("Common-Cancel")!.Translations[LangageManager.Instance.Current],
            TextData.Get("Common-Cancel"));
        // The loads above asked for autoUnload and must leave nothing behind, whereas the two
        // playing sounds below stay loaded.
        Assert.Empty(ExternalAsset.GetLoadedAssets());

        Assert.True(host.Await(SoundPlayer.Se(10001))!.IsPlaying);
        Assert.True(host.Await(SoundPlayer.Bgm(1101))!.IsPlaying);
        Assert.Equal(2, ExternalAsset.GetLoadedAssets().Length);
    }

    /// <summary>
    /// The second case answers with status 200 and a body that is no bundle, so a good status alone
    /// must not pass as success.
    /// </summary>
    [Theory]
    [InlineData("AssetInfoManifest", 404, "")]
    [InlineData("AssetInfoManifest", 200, "Not a bundle")]
    [InlineData("version.txt", 500, "")]
    public void A_missing_list_fails_the_fetch_and_the_next_try_succeeds(string file, int status, string body)
    {
        // The false answer ends with this block, so the Check after it reaches the real list
        // again.
        using (server.Answer(file, status, body))
        {
            host.ExpectErrors(() => Assert.False(host.Await(Contents.FetchInitalData())));
        }

        Check();
        Assert.Equal(UpdateResultStatus.Success, host.Await(Contents.StartUpdate()));
    }

    [Theory]
    [InlineData(UpdateResultStatus.AssetError)]
    [InlineData(UpdateResultStatus.MasterError)]
    public void A_download_cut_on_every_attempt_fails_the_update_and_the_next_try_succeeds(UpdateResultStatus expected)
    {
        // The update runs on the title, where a failed download has nowhere to send the player back to.
        host.Await(SceneManager.Instance.RegisterBootScene());
        SceneManager.Instance.Transition(new TitleSceneArgument());
        Check();
        // The file to cut decides the result: an asset gives AssetError and a master table gives
        // MasterError. Names come from the fetched lists, so Check has to run first.
        var file = expected == UpdateResultStatus.AssetError
            ? Assets.GetAssetInfo(Music)!.FileName
            : MasterManager.Instance.GetMasterFileName<TipsMaster>();
        using (server.Cut(file))
        {
            host.ToleratesErrors = true;
            Assert.Equal(expected, host.Await(Contents.StartUpdate()));
            host.ToleratesErrors = false;
        }

        Check();
        Assert.True(Contents.HasRequireUpdateContents());
        Assert.Equal(UpdateResultStatus.Success, host.Await(Contents.StartUpdate()));
        Assert.NotNull(host.Await(ExternalAsset.LoadAsset<AudioAsset>(Music, autoUnload: true)));
        Assert.True(host.Await(MasterManager.Instance.LoadMaster(CancellationToken.None)));
        // The count covers the failed and the repeated update together, so a file that had already
        // arrived was not fetched twice.
        Assert.Single(server.Requests(Assets.GetAssetInfo(Thumbnails)!.FileName));
    }

    [Fact]
    public void An_update_asked_for_before_the_lists_are_built_fails_without_starting()
    {
        var started = 0;
        Contents.OnUpdateStartAsObservable().Subscribe(_ => started++);

        // Check is left out on purpose, and the task is not awaited: it must be faulted as soon as
        // it is returned, before the host takes a step.
        var update = Contents.StartUpdate();

        Assert.True(update.IsFaulted);
        Assert.Equal((0, false), (started, host.KeepsScreenAwake));
    }

    [Fact]
    public void Losing_the_network_ends_the_update_as_a_network_error()
    {
        Check();
        var finished = 0;
        Contents.OnUpdateFinishAsObservable().Subscribe(_ => finished++);
        // The network goes only after Check, so the lists are ready and the failure falls within
        // the update itself. The finish event must still come once, and the screen may sleep
        // again.
        host.IsNetworkReachable = false;

        host.ExpectErrors(() => Assert.Equal(UpdateResultStatus.NetworkError, host.Await(Contents.StartUpdate())));

        Assert.Equal((1, false), (finished, host.KeepsScreenAwake));
    }

    [Fact]
    public void After_the_cache_is_cleared_everything_is_listed_again()
    {
        // Clearing first makes the first size that of an empty cache, the same state the second
        // size is measured in.
        host.Await(CacheManagement.Instance.DeleteAll());
        Check();
        var size = Contents.CalcRequireUpdateFileSize();
        host.Await(Contents.StartUpdate());

        host.Await(CacheManagement.Instance.DeleteAll());

        Assert.Equal(0, StoredBytes());
        Check();
        Assert.Equal(size, Contents.CalcRequireUpdateFileSize());
    }

    /// <summary>
    /// StartUpdate faults unless the required files have been worked out, so tests call this before
    /// it. Calling it again after a failure or a clearing builds the set anew.
    /// </summary>
    private void Check()
    {
        Assert.True(host.Await(Contents.FetchInitalData()));
        host.StepSeconds(1.1);
        host.Await(Contents.BuildRequireUpdateContents());
    }

    /// <summary>
    /// The server and the stored files survive a restart, but the download setup from the
    /// constructor has to be repeated.
    /// </summary>
    private void Restart()
    {
        host.Restart();
        host.WithDownloads(server.Release);
    }

    /// <summary>
    /// Leaves out files named exactly "version", which would otherwise upset the comparison with
    /// the update size and the zero expected after clearing. A file called "version.txt" would
    /// count.
    /// </summary>
    private long StoredBytes() => new DirectoryInfo(host.Folders.Persistent)
        .EnumerateFiles("*", SearchOption.AllDirectories)
        .Where(file => file.Name != "version")
        .Sum(file => file.Length);
}
