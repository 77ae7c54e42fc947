/*
 * Checks how downloads into the install folder are shared, limited, cancelled, timed out and
 * reported. Callers who ask for the same bundle join the download under way, until it ends or
 * ClearDownloadQueue forgets it. Most tests start downloads on AssetBundleManager itself and steer
 * the server with Answer, Hold or Handle. Timeouts run on game time, which moves with the frames,
 * while a transfer takes real time on other threads; the tests set Host.Patience and
 * Host.FrameTime to keep the two from disturbing each other.
 */
using System.Reflection;
using Modules.AssetBundles;
using Modules.ExternalAssets;
using Orbelin.Client.Core;

namespace Game.Tests.Content;

public sealed class AssetDownloadTests : AssetTest
{
    private static AssetBundleManager Bundles => AssetBundleManager.Instance;

    [Fact]
    public void A_failed_bundle_is_not_retried_and_is_reported_once_after_eight_seconds()
    {
        var info = AddBundle("a");
        UpdateManifest();
        // Only the first request fails. A retry would get the real file and succeed, so the
        // failure and the single request together show that there was none.
        Server.Answer("a.package", 404).Times(1);
        var start = Time.Realtime;

        // The second call joins the first, so both tasks fail while the server sees one request
        // and Errors gets one entry.
        Task[] callers = [Download(info), Download(info)];
        Host.ExpectErrors(() => Assert.Throws<Exception>(() => Host.Await(Task.WhenAll(callers))));

        Assert.Equal(8, Time.Realtime - start, 0.2);
        Assert.All(callers, caller => Assert.True(caller.IsFaulted));
        Assert.Matches(
            "^File download error\nURL:.*a.package.v=first\nResponseCode:404", Assert.Single(Errors).Message);
        Assert.Single(Server.Requests("a.package"));
        // The failed download is no longer in the way: a new load fetches the file.
        Assert.Equal("first", Load("a"));
    }

    [Fact]
    public void Cancelling_a_transfer_is_quiet_and_a_caller_who_joined_it_gets_the_file()
    {
        var info = AddBundle("a");
        UpdateManifest();
        using var cancellation = new CancellationTokenSource();
        var (first, joined) = (Download(info, cancellation.Token), Download(info));

        cancellation.Cancel();
        // With no patience the frame does not wait for the transfer, so the cancellation is
        // handled while the file is still on its way. The patience set afterwards lets it arrive.
        Host.Patience = TimeSpan.Zero;
        Host.Step();
        Host.Patience = TimeSpan.FromSeconds(30);
        Host.Await(Task.WhenAll(first, joined));
        // A failed download is reported after eight seconds, so the empty error list means
        // something only once those have passed.
        Host.StepSeconds(9);

        Assert.Contains("a.package", StoredFiles);
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_update_already_cancelled_lets_go_of_its_bundle_blocks_no_later_one_and_fails_for_an_unknown_one()
    {
        var info = AddBundle("a");
        UpdateManifest();
        Update("a");
        Assert.Equal("first", Load("a", autoUnload: false));
        using var cancelled = new CancellationTokenSource();
        cancelled.Cancel();

        // It ends without an exception and without a request, yet the loaded bundle has been let
        // go, as it is before any replacement of its file.
        Host.Await(Download(info, cancelled.Token));
        Assert.Empty(LoadedBundles);
        Assert.Single(Server.Requests("a.package"));
        Host.Await(Download(info));
        Assert.Equal(2, Server.Requests("a.package").Count);

        var unknown = new AssetInfo("b", null, null);
        unknown.SetAssetBundleInfo(new AssetBundleInfo("b"));
        // An unknown bundle is an error even for a caller whose token is already cancelled: the
        // entry is looked up first.
        Host.ExpectErrors(() =>
            Assert.Throws<AssetInfoNotFoundException>(() => Host.Await(Download(unknown, cancelled.Token))));
        Assert.Equal("b", Assert.IsType<AssetInfoNotFoundException>(Assert.Single(Errors)).Message);
    }

    [Fact]
    public void A_download_cancelled_while_it_waits_leaves_the_old_file_outdated_and_blocks_no_other()
    {
        AddBundle("a");
        UpdateManifest();
        Update("a");
        var info = AddBundle("a", "second");
        UpdateManifest();
        // Without a network the download waits before its transfer starts, and that is the stretch
        // in which it is cancelled.
        Host.IsNetworkReachable = false;
        using var cancellation = new CancellationTokenSource();
        var first = Download(info, cancellation.Token);
        var joined = ExternalAsset.UpdateAsset("a", null, CancellationToken.None);
        Host.Step(3);

        cancellation.Cancel();
        // Ends quietly for the caller who cancelled. The old file stays stored but outdated, since
        // its recorded hash is still "first".
        Host.Await(first);
        Assert.Equal(["a"], Outdated());

        // A caller whose token is cancelled still joins the download under way, and holds up nobody.
        var late = Download(info, cancellation.Token);
        Host.IsNetworkReachable = true;
        Host.Await(Task.WhenAll(joined, late));
        Assert.Equal("second", Load("a"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_caller_who_finds_a_download_that_brought_nothing_looks_again_a_frame_later()
    {
        var info = AddBundle("a");
        UpdateManifest();
        // Nothing leaves such a task behind today; the caller must not turn on the spot if something did.
        var tasks = typeof(AssetBundleManager)
            .GetField("downloadTasks", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(Bundles);
        ((Dictionary<string, Task<bool>>)tasks!)["a"] = Task.FromResult(false);
        using var cancellation = new CancellationTokenSource(TimeSpan.FromSeconds(1));

        var update = Download(info, cancellation.Token);

        // Turning on the spot, it would have held the frame until the token's time ran out.
        Assert.False(update.IsCompleted);
        Host.Step(3);
        cancellation.Cancel();
        Host.StepUntil(() => update.IsCompleted, limitSeconds: 1);
        Assert.Empty(Server.Requests("a.package"));
        Bundles.ClearDownloadQueue();
    }

    [Fact]
    public void A_download_that_the_queue_forgot_leaves_the_newer_one_to_be_joined_when_it_ends()
    {
        var (info, other) = (AddBundle("a"), AddBundle("b"));
        UpdateManifest();
        // One transfer more than the limit runs, so zero means one at a time.
        Bundles.SetMaxDownloadCount(0);
        using var cancellation = new CancellationTokenSource();
        var held = Server.Hold("a.package");
        Host.Patience = TimeSpan.FromMilliseconds(20);
        var forgotten = Download(info, cancellation.Token);
        Host.StepUntil(() => Server.Requests("a.package").Count == 1);
        // The manager no longer knows the first download, so the next call starts a transfer of
        // its own instead of joining. That makes the second request.
        Bundles.ClearDownloadQueue();
        var newer = Download(info);
        Host.StepUntil(() => Server.Requests("a.package").Count == 2);

        // The forgotten download ends while the newer one holds the entry for a. If it cleared
        // that entry, the next caller for a would start a third transfer; if it freed the newer
        // one's place, b would start.
        cancellation.Cancel();
        Host.StepUntil(() => forgotten.IsCompleted);
        var joined = Download(info);
        var waiting = Download(other);
        Host.Step(3);

        // A third transfer would write the file beside the one under way, and the newer one keeps its place.
        Assert.Equal(2, Server.Requests("a.package").Count);
        Assert.Empty(Server.Requests("b.package"));
        held.Dispose();
        Host.Patience = TimeSpan.FromSeconds(30);
        Host.Await(Task.WhenAll(newer, joined, waiting));
        Assert.Equal("first", Load("a"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_download_that_the_queue_forgot_while_it_waited_gives_its_place_back_when_it_ends()
    {
        var (first, forgotten, later) = (AddBundle("a"), AddBundle("b"), AddBundle("c"));
        UpdateManifest();
        // The transfer of a takes the only place, so b stays in the queue without a request.
        Bundles.SetMaxDownloadCount(0);
        var held = Server.Hold("a.package");
        Host.Patience = TimeSpan.FromMilliseconds(20);
        var running = Download(first);
        Host.StepUntil(() => Server.Requests("a.package").Count == 1);
        var waiting = Download(forgotten);
        Host.Step(3);
        Assert.Empty(Server.Requests("b.package"));

        Bundles.ClearDownloadQueue();
        // Clearing the queue ends the waiting download although a still holds the only place.
        Host.StepUntil(() => waiting.IsCompleted);
        held.Dispose();
        Host.Patience = TimeSpan.FromSeconds(30);
        Host.Await(running);

        // Holding its place, the forgotten download would have kept every later one waiting for good.
        Host.Await(Download(later));
        Assert.Single(Server.Requests("c.package"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void One_more_transfer_than_the_limit_runs_at_once()
    {
        string[] names = [.. Enumerable.Range(0, 5).Select(number => AddBundle($"n{number}").ResourcePath!)];
        UpdateManifest();
        // A limit of two lets three of the five start.
        Assets.SetAssetBundleInstallerCount(2);
        var progress = new Started();

        var updates = Task.WhenAll(
            names.Select(name => ExternalAsset.UpdateAsset(name, progress, CancellationToken.None)));

        // Looked at before a frame has been stepped, so these are the ones that began within the
        // calls.
        Assert.Equal(["n0", "n1", "n2"], progress.Paths);
        Host.Await(updates);
        Assert.Empty(Outdated());
    }

    [Fact]
    public void A_transfer_that_hangs_is_reported_every_minute_and_given_up_after_the_fifth()
    {
        var info = AddBundle("a");
        UpdateManifest();
        var timeouts = 0;
        Assets.OnTimeOutAsObservable().Subscribe(_ => timeouts++);
        var held = Server.Hold("a.package");
        (Host.Patience, Host.FrameTime) = (TimeSpan.Zero, 0.25);

        var download = Download(info);
        Host.ExpectErrors(() => Host.StepUntil(() => download.IsCompleted, limitSeconds: 330));

        Assert.Equal(5, timeouts);
        // The caller and the error stream get the very same exception, and only one, although the
        // timeout was signalled five times.
        Assert.Same(Assert.IsType<TimeoutException>(download.Exception!.InnerException), Assert.Single(Errors));

        // The transfer given up on is ended too, so that it cannot write the file beside a later one.
        held.Dispose();
        Host.Patience = TimeSpan.FromMilliseconds(50);
        // Gives a transfer that was still alive the time to write its file, now that the server
        // answers.
        Host.StepSeconds(5);
        Assert.DoesNotContain("a.package", StoredFiles);
    }

    // On a slow line a large file takes longer than a watch; only a watch in which none of it came counts.
    [Fact]
    public void A_transfer_that_keeps_arriving_is_never_timed_out_however_long_it_takes()
    {
        var info = AddBundle("a");
        UpdateManifest();
        var timeouts = 0;
        Assets.OnTimeOutAsObservable().Subscribe(_ => timeouts++);
        TaskCompletionSource[] pieces = [new(), new(), new()];
        // Three waits make four pieces, the first of which is sent at once.
        InPieces("/a.package", [.. pieces.Select(piece => piece.Task)]);
        var arrived = 0;
        var progress = new Arrivals(() => arrived++);
        (Host.Patience, Host.FrameTime) = (TimeSpan.FromMilliseconds(20), 0.25);

        var download = Bundles.UpdateAssetBundle(Assets.InstallDirectory!, info, progress, CancellationToken.None);
        foreach (var piece in pieces)
        {
            // A piece comes in on another thread, in a time of its own that a busy machine draws out: frames of a
            // thousandth of a second keep that time out of the watch, which the fifty idle seconds fill.
            var before = arrived;
            Host.FrameTime = 0.001;
            Host.StepUntil(() => arrived > before, limitSeconds: 10);
            Host.FrameTime = 0.25;
            // Fifty seconds stay within the one-minute watch, but the three rounds make 150. The
            // download comes through without a timeout only because each arrival starts the watch
            // again.
            Host.StepSeconds(50);
            piece.SetResult();
        }

        Host.Await(download);
        Assert.Equal(0, timeouts);
        Assert.Single(Server.Requests("/a.package"));
        Assert.Empty(Errors);
    }

    // The sweep starts just after the day's first manifest and does not wait for the downloads that run meanwhile.
    [Fact]
    public void The_days_sweep_leaves_alone_what_a_download_under_way_keeps_beside_its_file()
    {
        AddBundle("a");
        UpdateManifest();
        // The first manifest has set the next sweep a day ahead, so the clock is moved to that
        // day.
        Host.Clock.Advance(TimeSpan.FromDays(1));
        // Named like a piece of the very bundle that is about to be downloaded, but owned by no
        // running download. The sweep has to tell it from the live pieces.
        var stale = $"{Assets.InstallDirectory}/a.package.0.piece";
        File.WriteAllText(stale, "left by a game that ended mid-transfer");
        var rest = new TaskCompletionSource();
        HalfThenWait("/a.package", rest.Task);

        // Frames that waited for nothing would run out the download's watch while the rest waits.
        Host.Patience = TimeSpan.FromMilliseconds(20);
        var update = ExternalAsset.UpdateAsset("a", null, CancellationToken.None);
        // Waits until bytes of the first half are on disk, so that the sweep really meets a
        // transfer under way.
        Host.StepUntil(() => Arriving().Length > 0);

        Host.Await(Assets.DeleteUnUsedCache());
        Assert.NotEmpty(Arriving());
        Assert.False(File.Exists(stale));

        rest.SetResult();
        Host.Await(update);
        // A single request shows that the transfer went on undisturbed and was not started again.
        Assert.Single(Server.Requests("/a.package"));
        Assert.Equal("first", Load("a"));
        Assert.Empty(Errors);

        // Leaves out the planted file and empty pieces, so a result means that received bytes are
        // stored.
        string[] Arriving() =>
            [.. Directory.GetFiles(Assets.InstallDirectory!, "*.piece").Where(piece => piece != stale && Has(piece))];

        static bool Has(string path) => new FileInfo(path).Length > 0;
    }

    [Fact]
    public void A_plain_file_is_stored_as_it_is_and_one_that_fails_stays_outdated()
    {
        AddFile("notes.txt");
        UpdateManifest();
        Update("notes.txt");
        // Unlike a bundle, the file is not scrambled on the server or changed on arrival, so its
        // text can be compared directly.
        Assert.Equal("first", File.ReadAllText(Assets.GetFilePath(Assets.GetAssetInfo("notes.txt")!)!));
        AddFile("notes.txt", "second");
        UpdateManifest();
        Server.Answer("notes.txt?v=second", 500);

        Host.ExpectErrors(() => Update("notes.txt"));

        // Asked for four times, with an error each time, the last of them naming the retry limit.
        // A bundle, in contrast, is asked for once.
        Assert.Equal((4, 4), (Server.Requests("v=second").Count, Errors.Count));
        Assert.StartsWith("DownloadRequest RetryLimit : [URL]\n", Errors[^1].Message);
        Assert.Equal(["notes.txt"], Outdated());
    }

    /// <summary>
    /// A bundle's file name gets .package added, so the plain file has to spell it out to aim at
    /// the same victim. The {0} is filled in at run time, because attribute arguments must be
    /// constants, and makes a full path.
    /// </summary>
    [Theory]
    [InlineData(true, "../victim")]
    [InlineData(true, "{0}/victim")]
    [InlineData(false, "../victim.package")]
    public void A_file_name_that_leaves_the_install_folder_touches_nothing(bool isBundle, string fileName)
    {
        var victim = $"{Host.Folders.Persistent}/victim.package";
        File.WriteAllText(victim, "precious");
        fileName = string.Format(fileName, Host.Folders.Persistent);
        var info = isBundle ? AddBundle("a", fileName: fileName) : AddFile("a", fileName: fileName);
        UpdateManifest();

        Host.ExpectErrors(() =>
        {
            Update("a");
            Assert.IsType<InvalidDataException>(Errors[0]);
            Assert.Null(Load("a"));
            if (isBundle)
            {
                // Read straight from the folder: a file that does not load is deleted.
                Assert.Null(Host.Await(Bundles.LoadAsset<Sprite>(
                    Assets.InstallDirectory!, info, "Assets/External/a", autoUnload: true, CancellationToken.None)));
            }

            // Deletion is the third way to the file, after the update and the load, and it must
            // not follow the name out of the folder either.
            Host.Await(Assets.DeleteCache([info]));
        });

        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Empty(Server.Requests("victim"));
    }

    [Fact]
    public void The_scramble_repeats_every_ten_bytes_and_undoes_itself()
    {
        var handler = new CustomAssetBundleFileHandler();

        // 1003 is no multiple of ten, so the last round of the pattern is cut short after three
        // bytes.
        var scrambled = Host.Await(handler.Encode(new byte[1003]));

        Assert.Equal(10, scrambled.Distinct().Count());
        // Each byte equals the one ten places further on, which makes ten the period.
        Assert.Equal(scrambled[..^10], scrambled[10..]);
        Assert.Equal(new byte[1003], Host.Await(handler.Decode(scrambled)));
        // The default handler inverts each byte: 0x00 becomes 0xFF and 0x5A becomes 0xA5.
        Assert.Equal([0xFF, 0xA5], Host.Await(new DefaultAssetBundleFileHandler().Decode([0, 0x5A])));
    }

    /// <summary>Sends the first half of the served file, and the rest once the task has ended.</summary>
    private void HalfThenWait(string part, Task rest)
    {
        var body = File.ReadAllBytes($"{ServedFolder}{part}");
        Server.Handle(part, async context =>
        {
            // The full length is announced up front, so the client knows that more is to come and
            // does not take the half for the whole file.
            context.Response.ContentLength = body.Length;
            await context.Response.Body.WriteAsync(body.AsMemory(0, body.Length / 2));
            // Without the flush the first half could stay in the server's buffer, and the test
            // would wait for bytes that never left.
            await context.Response.Body.FlushAsync();
            await rest;
            await context.Response.Body.WriteAsync(body.AsMemory(body.Length / 2));
        });
    }

    /// <summary>Sends the served file in four pieces, each after one more of the tasks has ended.</summary>
    private void InPieces(string part, Task[] waits)
    {
        var body = File.ReadAllBytes($"{ServedFolder}{part}");
        var size = body.Length / (waits.Length + 1);
        Server.Handle(part, async context =>
        {
            context.Response.ContentLength = body.Length;
            for (var index = 0; index <= waits.Length; index++)
            {
                // The last piece takes what the division left over. A body of 1003 bytes and three
                // waits give a size of 250, so the pieces are 250, 250, 250 and 253 bytes.
                var end = index == waits.Length ? body.Length : (index + 1) * size;
                await context.Response.Body.WriteAsync(body.AsMemory(index * size, end - (index * size)));
                await context.Response.Body.FlushAsync();
                if (index < waits.Length)
                {
                    await waits[index];
                }
            }
        });
    }

    /// <summary>
    /// Goes straight to the manager, so the returned task shows a caller's own outcome, be it an
    /// exception or a quiet end. The default token cannot be cancelled.
    /// </summary>
    private static Task Download(AssetInfo info, CancellationToken token = default) =>
        Bundles.UpdateAssetBundle(Assets.InstallDirectory!, info, null, token);

    private sealed class Arrivals(Action moved) : IProgress<DownloadProgressInfo>
    {
        private float last;

        public void Report(DownloadProgressInfo value)
        {
            // Counts only progress above the highest seen so far, so a repeated report of the same
            // state does not pass for a new piece.
            if (value.Progress > last)
            {
                last = value.Progress;
                moved();
            }
        }
    }

    private sealed class Started : IProgress<DownloadProgressInfo>
    {
        /// <summary>
        /// A set, because one download may report many times, and sorted, so that the comparison
        /// does not depend on which download reported first.
        /// </summary>
        public SortedSet<string?> Paths { get; } = [];

        public void Report(DownloadProgressInfo value) => Paths.Add(value.AssetInfo.ResourcePath);
    }
}
