/*
 * Runs all the registered tables against a test server: the version list is fetched and parsed,
 * the files are downloaded, loaded and looked up, and one is decoded with nothing but the key. The
 * constructor fills the registry and sets the key, the address and the root hash before anything
 * is fetched. MasterUpdateManager then turns version.txt into a version table and a size table,
 * and MasterManager compares the versions with what is installed to decide what to download. Both
 * are singletons, so the tests share their state with the constructor through Instance.
 */
using System.Security.Cryptography;
using Constants;
using Extensions;
using Game.Tests.Formatters;
using Modules.Master;
using Packer.Tables;

namespace Game.Tests.Data;

/// <summary>The game's own tables, from the packer's writer over the server to the lookups.</summary>
public sealed class MasterDeliveryTests : IDisposable
{
    /// <summary>
    /// Part of the path on the server, so the folder, the published list and the model must all use
    /// this value.
    /// </summary>
    private const string RootHash = "abc";

    private readonly TestBackend server = new();
    private readonly TestHost host;
    private readonly AesCryptoKey key = new("the master key");

    public MasterDeliveryTests()
    {
        host = new TestHost(server.Device(new() { IsDebugBuild = true }));
        EnginePathUtility.Initialize();
        // Called for its effect, as the result is dropped: afterwards the manager holds the
        // tables.
        MasterDefinition.GetAllMasters();
        Manager.SetCryptoKey(key);
        Manager.SetDownloadUrl(Urls.MasterUrl);
        SystemModel.Instance.MasterRootHash = RootHash;
    }

    private static MasterManager Manager => MasterManager.Instance;

    private static MasterUpdateManager Listed => MasterUpdateManager.Instance;

    public void Dispose()
    {
        // Disposed on leaving the method, thus after the host and even if disposing the host
        // throws.
        using var stopping = server;
        host.Dispose();
    }

    [Fact]
    public void Every_table_is_listed_downloaded_and_loaded()
    {
        var folder = Path.Combine(server.Release.ContentFolder, "master", RootHash);
        var sizes = WriteAllTables(folder);
        // One header line, then name, version and size for each file.
        server.Publish(
            $"master/{RootHash}/version.txt",
            $"header\n{string.Concat(sizes.Select(file => $"{file.Key},v1,{file.Value}\n"))}");

        host.Await(Listed.UpdateMasterVersions());
        // Nothing is installed yet, so each table is required. The 57 has to change when a table
        // is added or removed.
        Assert.Equal(57, host.Await(Manager.RequireUpdateMasters(Listed.VersionTable)).Length);
        Assert.Equal(sizes.Values, Listed.FileSizeTable.Values);
        Assert.True(host.Await(Manager.UpdateMaster(Listed.VersionTable, progress: null, CancellationToken.None)));
        Assert.True(host.Await(Manager.LoadMaster(CancellationToken.None)));

        Assert.Empty(host.Await(Manager.RequireUpdateMasters(Listed.VersionTable)));
        var quest = QuestMaster.GetAllRecords().Last();
        // The lookup by quest type must lead to the very object in the record list, not to an
        // equal copy.
        Assert.Same(quest, Assert.Single(QuestMaster.GetRecordsByQuestType(quest.QuestTab)!));
    }

    [Fact]
    public void Every_call_of_the_registry_gives_the_same_tables_and_the_manager_holds_each_once()
    {
        var (first, again) = (MasterDefinition.GetAllMasters(), MasterDefinition.GetAllMasters());

        Assert.Equal(57, first.Distinct().Count());
        Assert.Equal(first, again, ReferenceEqualityComparer.Instance);
        // Filtering the manager's own list keeps its order and any repeats, so a table registered
        // twice would break the equality.
        Assert.Equal(first, Manager.Masters.Where(first.Contains), ReferenceEqualityComparer.Instance);
    }

    [Fact]
    public void A_list_that_cannot_be_fetched_leaves_the_known_versions_and_no_stale_file()
    {
        server.Publish($"master/{RootHash}/version.txt", $"header\n{Manager.GetMasterFileName<TipsMaster>()},v1,9");
        host.Await(Listed.UpdateMasterVersions());
        server.Answer("version.txt", 500);

        var errors = host.ExpectErrors(() => host.Await(Listed.UpdateMasterVersions()));

        // One request for the fetch that worked and four for the one that failed, which was thus
        // tried again three times.
        Assert.Equal((3, 1 + 4), (errors.Count, server.Requests("version.txt").Count));
        Assert.Equal(["v1"], Listed.VersionTable.Values);
        Assert.Empty(Directory.GetFiles(Manager.InstallDirectory));
    }

    [Fact]
    public void The_list_skips_its_header_and_strangers_and_the_later_line_wins()
    {
        var (tips, items) = (Manager.GetMasterFileName<TipsMaster>(), Manager.GetMasterFileName<ItemMaster>());

        // The first line is dropped as a header although it names a known table. Lines end in any
        // of the three usual ways, the stranger is passed over although it has no size, and for
        // the tips v2 with 20 replaces v1 with 10, the fourth field being ignored.
        Listed.BuildMasterInfo($"{items},v0,0\r{tips},v1,10\r\nstranger,v1\n{tips},v2,20,more\n");

        Assert.Equal([new(TipsMaster.Instance, "v2")], Listed.VersionTable);
        Assert.Equal([20], Listed.FileSizeTable.Values);
        Assert.Throws<FormatException>(() => Listed.BuildMasterInfo($"header\n{items},v3,30\n{tips},v1,large"));
        // The old entries went when parsing began, and the items line was stored before the bad
        // size was met. So a failed parse leaves the lines read up to then, not the previous list.
        Assert.Equal([new(ItemMaster.Instance, "v3")], Listed.VersionTable);
        Assert.Equal([30], Listed.FileSizeTable.Values);
        Assert.Throws<ArgumentNullException>(() => Listed.BuildMasterInfo($"header\n{tips},v1"));
    }

    [Fact]
    public void Files_that_ship_with_the_game_load_and_are_never_changed()
    {
        // Installing into the streaming folder makes the manager treat the files as shipped:
        // neither the failed load nor the clearing below may delete one, so 57 remain.
        Manager.SetInstallDirectory(host.Folders.Streaming);
        WriteAllTables(Manager.InstallDirectory);
        Assert.True(host.Await(Manager.LoadMaster(CancellationToken.None)));
        Assert.NotEmpty(TipsMaster.GetAllRecords());

        File.WriteAllText(Manager.GetFilePath(TipsMaster.Instance), "damaged");
        host.ExpectErrors(() => Assert.False(host.Await(Manager.LoadMaster(CancellationToken.None))));
        Manager.ClearMasterCache();

        Assert.Equal(57, Directory.GetFiles(Manager.InstallDirectory).Length);
    }

    [Fact]
    public void The_key_alone_lets_another_reader_name_and_decode_a_file()
    {
        var table = new MasterTable(typeof(TipsMaster));
        var tips = Enumerable.Range(1, 20_000).Select(id => new TipsMaster.Record((uint)id, $"Tips-{id}"));
        using var aes = Aes.Create();
        aes.Key = key.Key;

        var name = Convert.ToBase64String(aes.EncryptCbc("Tips.master"u8, key.Iv));
        var envelope = aes.DecryptCbc(table.Write(tips, key), key.Iv);
        var plain = PlainMessagePack.Decompress(envelope);

        Assert.Equal(name.Replace('+', '-').Replace('/', '_'), table.GetFileName(key));
        // The decrypted bytes are shorter than the unpacked ones, which shows that the table was
        // really compressed.
        Assert.True(envelope.Length < plain.Length);
        Assert.Equal(
            """{"Id":20000,"Text":"Tips-20000"}""", PlainMessagePack.Read(plain)!["records"]![19_999]!.ToJsonString());
    }

    /// <summary>Gives the size of each file by its name.</summary>
    private Dictionary<string, int> WriteAllTables(string folder) => MasterTable.All.ToDictionary(
        table => table.GetFileName(key),
        table =>
        {
            var samples = new Samples();
            // Both records come from the same Samples and need different keys, since a table that
            // holds a key twice does not load.
            var bytes = table.Write([samples.Create(table.RecordType), samples.Create(table.RecordType)], key);
            AtomicFile.Write(Path.Combine(folder, table.GetFileName(key)), bytes);
            return bytes.Length;
        });
}
