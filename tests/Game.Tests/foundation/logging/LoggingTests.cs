/*
 * Checks three ways of logging and what each passes on. Debug feeds the DebugLog streams and,
 * depending on the build, the log. EngineConsole writes lines tagged with a channel.
 * ApplicationLogHandler turns log messages into streams, plain ones for the main thread and
 * threaded ones for every thread. Each test makes its own TestHost, whose options set the kind of
 * build and whose entries show what was really written.
 */
using Extensions;
using Modules.Devkit.Console;
using Modules.Devkit.Log;
using Modules.Devkit.LogHandler;

namespace Game.Tests.Foundation;

public sealed class LoggingTests
{
    [Fact]
    public void A_release_build_feeds_the_debug_log_and_writes_nothing()
    {
        using var host = new TestHost(new TestHostOptions { IsDebugBuild = false });
        EngineConsole.Initialize();
        var errors = new List<string?>();
        using var _ = DebugLog.OnErrorReceivedAsObservable().Subscribe(errors.Add);

        Debug.LogErrorFormat("{0} failed", "Forging");
        EngineConsole.Info("Unseen", LogType.Error);

        // The Debug call reaches its subscribers although nothing is written. The console line
        // reaches neither the log nor this stream.
        Assert.Equal(["Forging failed"], errors);
        Assert.Empty(host.LogEntries);
        Assert.False(Debug.debugBuild);
    }

    /// <summary>
    /// Either flag alone is enough for the warning to be written. The assertion reaches its stream
    /// in all three cases and the log in none.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Batch_mode_writes_as_a_development_build_does_and_an_assertion_is_never_written(
        bool debugBuild, bool batchMode, bool written)
    {
        using var host = new TestHost(new TestHostOptions { IsDebugBuild = debugBuild, IsBatchMode = batchMode });
        var asserts = new List<string?>();
        using var _ = DebugLog.OnAssertReceivedAsObservable().Subscribe(asserts.Add);

        Debug.LogWarning("Careful");
        Debug.LogAssertion("Sure");

        string[] expected = written ? ["Careful"] : [];
        // The host may have logged lines of its own, so only the two under test are compared.
        var lines = host.LogEntries.Select(entry => entry.Message).Where(text => text is "Careful" or "Sure");
        Assert.Equal(expected, lines);
        Assert.Equal(["Sure"], asserts);
    }

    [Fact]
    public void A_failing_debug_log_subscriber_fails_the_call_that_logged()
    {
        using var host = new TestHost();
        DebugLog.OnWarningReceivedAsObservable().Subscribe(_ => throw new FormatException());

        // The stream is fed within the logging call itself, so a subscriber's exception comes out
        // at the caller. Subscribers have to handle their own failures.
        Assert.Throws<FormatException>(() => Debug.LogWarning("Careful"));
    }

    [Fact]
    public void Console_lines_are_tagged_and_written_by_the_main_thread()
    {
        using var host = new TestHost();
        EngineConsole.Initialize();
        EngineConsole.DisableEventNames.Add("Muted");
        // The plain stream leaves out what other threads log, so a line arriving here proves that
        // it was written by the main thread.
        var onMainThread = ApplicationLogHandler.Instance.OnReceivedWarningAsObservable().ToLiveList();

        EngineConsole.Event("Muted", Color.White, "Unseen");
        host.Await(Frame.RunInBackground(
            () => EngineConsole.Event("Forge", new Color(2, -1, 0.5f), "Hot", LogType.Warning)));

        Assert.Single(host.LogEntries);
        // Colour parts are clamped to 0 to 1 and then scaled: 2 gives FF, -1 gives 00, and 0.5 *
        // 255 = 127.5 rounds to 128, which is 80 in hexadecimal.
        Assert.Equal("<color=#FF0080><b>[Forge]</b></color> Hot", Assert.Single(onMainThread).Condition);
        Assert.Throws<NotSupportedException>(() => EngineConsole.Info("Sure", LogType.Assert));
    }

    [Fact]
    public void A_console_line_in_batch_mode_is_its_channel_in_brackets_and_the_message()
    {
        using var host = new TestHost(new TestHostOptions { IsBatchMode = true });
        EngineConsole.Initialize();

        EngineConsole.Event("Forge", new Color(0.45f, 0.45f, 0.85f), "Hot");

        // The colour tags and the bold tag are left out in batch mode, as is the space-saving need
        // for them: the line is plain text.
        Assert.Equal("[Forge] Hot", Assert.Single(host.LogEntries).Message);
    }

    [Fact]
    public void A_stack_trace_asked_for_goes_to_the_next_line_that_is_written()
    {
        using var host = new TestHost();
        EngineConsole.Initialize();

        EngineConsole.EnableNextLogStackTrace();
        // The refused line is not written, so it must not use up the request for a stack trace.
        // The next written line takes it and the one after has none.
        Assert.Throws<NotSupportedException>(() => EngineConsole.Info("Sure", LogType.Assert));
        var traced = host.ExpectErrors(() => EngineConsole.Info("Traced", LogType.Error));
        var plain = host.ExpectErrors(() => EngineConsole.Info("Plain", LogType.Error));

        Assert.NotEmpty(Assert.Single(traced).StackTrace);
        Assert.Empty(Assert.Single(plain).StackTrace);
    }

    [Fact]
    public void Only_the_threaded_streams_carry_what_other_threads_log()
    {
        using var host = new TestHost();
        var plain = ApplicationLogHandler.Instance.OnReceivedAllAsObservable().ToLiveList();
        var threaded = ApplicationLogHandler.Instance.OnReceivedThreadedLogAsObservable().ToLiveList();

        Log.Info("Here");
        host.Await(Frame.RunInBackground(() => Log.Info("There")));

        Assert.Equal(["Here"], plain.Select(info => info.Condition));
        // The main thread's message appears in both streams, so a subscriber to both would handle
        // it twice.
        Assert.Equal(["Here", "There"], threaded.Select(info => info.Condition));
    }

    [Fact]
    public void A_message_reaches_the_stream_of_its_type_before_the_stream_of_all()
    {
        using var host = new TestHost();
        var handler = ApplicationLogHandler.Instance;
        var order = new List<string>();
        handler.OnReceivedAllAsObservable().Subscribe(info => order.Add($"all {info.Type}"));
        handler.OnReceivedThreadedAllAsObservable().Subscribe(info => order.Add($"threaded all {info.Type}"));
        handler.OnReceivedWarningAsObservable().Subscribe(_ => order.Add("warning"));
        handler.OnReceivedThreadedWarningAsObservable().Subscribe(_ => order.Add("threaded warning"));

        Log.Write(LogType.Warning, "Careful");
        // The host treats an assertion as an error, so it has to be expected. No stream for
        // assertions is subscribed to here, hence only the two "all" entries for it below.
        host.ExpectErrors(() => Log.Write(LogType.Assert, "Sure"));

        Assert.Equal(
            ["warning", "all Warning", "threaded warning", "threaded all Warning", "all Assert", "threaded all Assert"],
            order);
    }

    [Fact]
    public void A_failing_log_subscriber_is_not_fed_its_own_failure()
    {
        using var host = new TestHost();
        var fed = 0;

        // It fails only its first few times, so that a handler that fed it its failures would stop, not overflow.
        ApplicationLogHandler.Instance.OnReceivedAllAsObservable().Subscribe(_ =>
        {
            if (++fed <= 3)
            {
                throw new FormatException();
            }
        });
        var errors = host.ExpectErrors(() => Log.Info("Anything"));

        // The failure is logged once as an error, but the subscriber that caused it is called only
        // for the first message.
        Assert.Equal((1, 1), (fed, errors.Count));
    }

    /// <summary>
    /// With two lines to a piece, three lines make two pieces. The title stands in the first alone,
    /// and the counter appears only when there is more than one. "\r\n" becomes "\n", and an empty
    /// text still gives one piece with an empty line.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb", "Files\na\nb\n")]
    [InlineData("a\nb\nc", "Files [1/2]\na\nb\n", " [2/2]\nc\n")]
    [InlineData("", "Files\n\n")]
    public void A_long_text_is_logged_in_numbered_pieces(string text, params string[] expected)
    {
        var pieces = new List<string>();

        LogUtility.ChunkLog(text, "Files", pieces.Add, maxLine: 2);

        Assert.Equal(expected, pieces);
    }
}
