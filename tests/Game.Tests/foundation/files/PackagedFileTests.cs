/*
 * Checks the copying of shipped files from the streaming folder to the temporary cache. A test
 * creates the host, then initialises EnginePathUtility, and only then calls Ship, which builds its
 * path from the streaming folder. Copies start at the call and are finished by host.Await.
 * BufferCount is shared by all copies and has to be back at zero once they end, however they end.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class PackagedFileTests
{
    /// <summary>
    /// The pattern repeats every 251 bytes, which does not divide a power of two, so blocks of such
    /// a size that were swapped or repeated would show up in the comparison.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 600_000).Select(index => (byte)(index % 251))];

    [Fact]
    public void Seven_copies_share_five_buffers_and_give_them_back()
    {
        using var host = new TestHost();
        EnginePathUtility.Initialize();
        // The names hold characters with a meaning in URLs: "#" would start a fragment and "%41"
        // would turn into "A". ToList makes sure each file is shipped once, as the paths are
        // walked several times.
        var paths = Enumerable.Range(0, 7).Select(number => Ship($"file #{number} %41")).ToList();

        var copies = Task.WhenAll(
            paths.Select(path => AndroidUtility.CopyStreamingToTemporary(path, CancellationToken.None)));

        // Checked before the host runs on: all seven copies have been asked for, but two still
        // wait for a buffer.
        Assert.Equal(5, AndroidUtility.BufferCount);
        Assert.All(host.Await(copies), Assert.True);
        Assert.All(paths, path => Assert.Equal(Content, File.ReadAllBytes(CopyOf(path))));
        Assert.Equal(0, AndroidUtility.BufferCount);
    }

    [Fact]
    public void A_second_request_waits_for_the_running_copy()
    {
        using var host = new TestHost();
        EnginePathUtility.Initialize();
        var path = Ship("keys");
        _ = AndroidUtility.CopyStreamingToTemporary(path, CancellationToken.None);

        var second = AndroidUtility.CopyStreamingToTemporary(path, CancellationToken.None);

        Assert.False(second.IsCompleted);
        Assert.True(host.Await(second));
        // Written out in full, so that the place of the copies is pinned and not just compared
        // with CopyOf.
        Assert.Equal(Content, File.ReadAllBytes($"{host.Folders.TemporaryCache}/Embedded/Files/keys"));
    }

    [Fact]
    public void A_cancelled_copy_is_quiet_and_answers_true()
    {
        using var host = new TestHost();
        EnginePathUtility.Initialize();
        using var cancellation = new CancellationTokenSource();
        var path = Ship("keys");
        var copy = AndroidUtility.CopyStreamingToTemporary(path, cancellation.Token);
        // Waits for the target file to appear, so that the cancellation meets a copy already under
        // way.
        SpinWait.SpinUntil(() => File.Exists(CopyOf(path)), host.Patience);

        cancellation.Cancel();

        // True therefore does not prove that the copy is complete.
        Assert.True(host.Await(copy));
        Assert.Equal(0, AndroidUtility.BufferCount);
    }

    [Fact]
    public void A_copy_asked_for_with_a_cancelled_token_starts_and_is_then_dropped_quietly()
    {
        using var host = new TestHost();
        EnginePathUtility.Initialize();
        var path = Ship("keys");

        var copy = AndroidUtility.CopyStreamingToTemporary(path, new CancellationToken(canceled: true));

        Assert.True(host.Await(copy));
        // The target's folder is made before the token is looked at.
        Assert.True(Directory.Exists(Path.GetDirectoryName(CopyOf(path))));
        Assert.Equal(0, AndroidUtility.BufferCount);
    }

    [Theory]
    [InlineData("Streaming/missing", "File copy error : \nfrom :", true)]
    [InlineData("elsewhere", "Not streamingAssetsPath file.\n", false)]
    public void A_copy_that_cannot_be_made_is_logged_and_only_a_file_that_is_not_shipped_answers_false(
        string name, string message, bool answer)
    {
        using var host = new TestHost();
        EnginePathUtility.Initialize();
        var path = $"{host.Folders.Data}/{name}";

        // The failed copy still answers true, so the logged error is the only sign of it.
        var errors = host.ExpectErrors(
            () => Assert.Equal(
                answer, host.Await(AndroidUtility.CopyStreamingToTemporary(path, CancellationToken.None))));

        Assert.StartsWith(message + path, Assert.Single(errors).Message);
        Assert.Equal(0, AndroidUtility.BufferCount);
    }

    /// <summary>
    /// Asks the same conversion that callers use to find a copy, so the tests read where the game
    /// would.
    /// </summary>
    private static string CopyOf(string path) => AndroidUtility.ConvertStreamingAssetsLoadPath(path);

    private static string Ship(string name)
    {
        var path = $"{EnginePathUtility.StreamingAssetsPath}/Files/{name}";
        AtomicFile.Write(path, Content);
        return path;
    }
}
