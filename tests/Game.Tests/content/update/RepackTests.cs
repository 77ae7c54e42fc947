/*
 * Packs an edited copy of the shipped content and checks what the packer makes of it and what a
 * game then downloads. The constructor copies the content into a scratch folder, Edit changes
 * files there, and ContentPacker writes its output beside them. Start plays a release through a
 * server and a host on one lasting profile folder, so successive calls behave like updates of the
 * same installation.
 */
using Contract;
using Modules.ExternalAssets;
using Modules.Master;
using Orbelin.Client.Config;
using Orbelin.Client.Module.Download;
using Packer;
using Packer.Tables;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;
using Version = Orbelin.Core.Version;

namespace Game.Tests.Content;

/// <summary>A copy of the shipped content that is edited and packed again.</summary>
public sealed class RepackTests : IDisposable
{
    private const string Drawing = "art/staff/backdrop/Background.svg";
    private const string Atlas = "Contents/GuildStaff/Thumbnail/GuildStaffThumbnail.spriteatlasv2";

    private readonly TemporaryFolder scratch = new();
    private readonly PackOptions options;
    /// <summary>
    /// Counted with Interlocked because one test packs from several threads at once.
    /// </summary>
    private int packs;

    public RepackTests()
    {
        options = PackOptions.OfCheckout with
        {
            ContentFolder = scratch.Combine("content"),
            OutputFolder = scratch.Combine("packed"),
            OnPacking = () => Interlocked.Increment(ref packs),
        };
        // Edits go to this copy, so the checkout itself stays unchanged.
        foreach (var file in Directory.GetFiles(Checkout.Content, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(options.ContentFolder, Path.GetRelativePath(Checkout.Content, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void After_one_drawing_and_one_table_have_changed_only_those_are_fetched()
    {
        // This first start brings the profile up to the shipped release, so that the second one
        // fetches just the differences.
        Start(ShippedContent.Release, _ => { });
        Edit(Drawing, "</svg>", """<rect width="9" height="9" fill="#123"/></svg>""");
        File.AppendAllText(Path.Combine(options.ContentFolder, "tables/Tips.csv"), "7777,Common-OK\n");
        var packed = new ContentPacker(options).Pack();
        // The expected name is worked out from the table type and the master data key, since the
        // server's request log holds file names and not table names.
        var tips = new MasterTable(typeof(TipsMaster)).GetFileName(TestStorage.Keys.Get(KeyType.MasterData));

        Start(packed.ToRelease(), fetched =>
        {
            var atlas = ExternalAsset.Instance.GetAssetInfo(Atlas)!.FileName;
            // Strict equivalence ignores order but allows neither a missing nor an extra file.
            Assert.Equivalent(
                new[] { "AssetInfoManifest.package", "version.txt", $"{atlas}.package", tips }, fetched, strict: true);
            Assert.Equal("Common-OK", TipsMaster.GetRecordById(7777)?.Text);
        });
    }

    [Fact]
    public void The_same_content_is_packed_once_to_the_same_hashes_and_a_fault_leaves_that_pack()
    {
        var shipped = ShippedContent.Release;
        var results = new PackedContent[3];
        // Each run writes to its own slot of the array, so the results need no lock.
        Parallel.For(0, results.Length, index => results[index] = new ContentPacker(options).Pack());
        var packed = Assert.Single(results.Distinct());
        // Three calls must cause a single packing. The content folder is a path that differs
        // between the two releases, so it is made equal before the rest is compared.
        Assert.Equal((1, shipped), (packs, packed.ToRelease() with { ContentFolder = shipped.ContentFolder }));

        Edit(Drawing, "</svg>", "<unclosed></svg>");
        var refusal = Assert.Throws<ContentException>(() => new ContentPacker(options).Pack());

        // The expected ending comes first: the reported file may be a shorter, relative form of
        // the drawing's path.
        Assert.EndsWith(Assert.Single(refusal.Problems).File, Drawing);
        // Opened after the refused pack, this host shows that the data of the earlier pack can
        // still be read.
        using var host = new TestHost(new() { DataFolder = packed.DataFolder });
        Assert.Equal(1920, AppConfig.Instance!.OriginScreenWidth);
        Assert.Equal(packed.AppVersion, Version.Instance!.ApplicationVersion);
    }

    [Fact]
    public void Packing_reports_each_resource_as_it_goes_ends_at_the_whole_and_warns_of_nothing_shipped()
    {
        var (reports, warnings) = (new List<PackProgress>(), new List<ContentProblem>());
        new ContentPacker(options with { OnProgress = reports.Add, OnWarning = warnings.Add }).Pack();

        var total = reports[^1].Total;
        Assert.All(reports, report => Assert.Equal(total, report.Total));
        // Several reports may share a count, so 0, 0, 1, 2, 2 passes for a total of 2. A skipped
        // number fails.
        Assert.Equal(Enumerable.Range(0, total + 1), reports.Select(report => report.Done).Distinct());
        Assert.Contains(reports, report => report.Making == "Sound/Bgm/bgm_title_i");
        Assert.Equal((1.0, ""), (reports[^1].Fraction, reports[^1].Making));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// Replaces each occurrence of the text. A text that is not found leaves the content as it was,
    /// so callers must pass one the file contains.
    /// </summary>
    private void Edit(string file, string text, string replacement)
    {
        var path = Path.Combine(options.ContentFolder, file);
        File.WriteAllText(path, File.ReadAllText(path).Replace(text, replacement));
    }

    /// <summary>Brings the one profile up to date, and shows the names of the files that were fetched.</summary>
    private void Start(Contract.GameRelease release, Action<string[]> inspect)
    {
        using var server = new TestBackend(release);
        // The folder is the same for each call within a test, which is how a later start finds
        // what an earlier one stored.
        var profile = scratch.Combine("profile");
        using var host = new TestHost(
            server.Device(new() { DataFolder = ShippedContent.DataFolder, ProfileFolder = profile }));
        host.WithDownloads(release);
        var contents = ContentsUpdateManager.Instance;
        Assert.True(host.Await(contents.FetchInitalData()));
        host.Await(contents.BuildRequireUpdateContents());
        Assert.Equal(UpdateResultStatus.Success, host.Await(contents.StartUpdate()));
        Assert.True(host.Await(MasterManager.Instance.LoadMaster(CancellationToken.None)));
        // The server is new for each call, so its log covers this start alone. The callback runs
        // before the host is disposed and can still query assets and tables.
        inspect([.. server.Requests().Select(request => Path.GetFileName(request.Split('?')[0]))]);
    }
}
