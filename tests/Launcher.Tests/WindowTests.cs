using Engine;
using Engine.Testing;

namespace Launcher.Tests;

public sealed class WindowTests
{
    /// <summary>A point on the button that closes a notice, beside its word, in a 1280x720 window.</summary>
    private static readonly (int X, int Y) Notice =
        ((int)NoticeScreen.ButtonIn(1280, 720).Left + 12, (int)NoticeScreen.ButtonIn(1280, 720).MidY);

    [Theory]
    [InlineData("libGL.so.1")]
    [InlineData("no-such-library")]
    public void With_or_without_OpenGL_the_title_shows_and_a_second_start_shows_who_has_the_profile(string library)
    {
        using var window = new RealWindow(Shell.BuiltGame, ("SDL_OPENGL_LIBRARY", library));

        // The packing screen shows for seconds before the game has a picture: its frame is logged while it shows.
        window.Until(() => window.LogLine(DesktopGame.FirstFrameLine) is not null);
        Assert.Null(window.LogLine(DesktopGame.GameFrameLine));
        window.Until(() => window.Flame > 200);
        Assert.True(window.LoggedSeconds(DesktopGame.FirstFrameLine) < window.LoggedSeconds(DesktopGame.GameFrameLine));

        window.Until(() => window.Flame < 120, () => window.Click(40, 300));

        using var second = Shell.Start(window.Display, [.. Shell.BuiltGame, "--profile", window.Profile]);
        window.Until(() => second.HasExited || window.ColorAt(Notice.X, Notice.Y) == ProgressScreen.Fill);
        if (second.HasExited)
        {
            Assert.Fail($"The second start showed nothing, and said: {second.StandardError.ReadToEnd()}");
        }

        window.Click(Notice.X, Notice.Y);

        var line = Assert.Single(second.StandardError.ReadToEnd().TrimEnd().Split('\n'));
        second.WaitForExit();
        Assert.Equal(1, second.ExitCode);
        Assert.Contains($"already open in process {window.ProcessId}.", line);
        window.Until(() => window.Flame < 120);
        Assert.Equal(0, window.Terminate());
    }

    [Fact]
    public void The_window_made_smaller_than_its_texts_can_be_read_at_grows_back_to_the_least_size()
    {
        using var window = new RealWindow(Shell.BuiltGame);
        window.Until(() => window.Flame > 200);

        window.Resize(480, 270);

        window.Until(() => window.WindowSize == (1024, 576));
        window.Resize(1100, 600);
        window.Until(() => window.WindowSize == (1100, 600));
        Assert.Equal(0, window.Terminate());
    }

    [Fact]
    public void The_display_of_a_window_stays_as_it_was_when_its_last_client_leaves()
    {
        using var display = new VirtualDisplay();

        Shell.Run(display.Name, "xdotool", "mousemove", "10", "10");

        // A display that started afresh would have put the pointer back in the middle, and refused the game's window
        // had it come meanwhile.
        Assert.Contains("x:10 y:10 ", Shell.Run(display.Name, "xdotool", "getmouselocation").Output);
    }

    [Fact]
    public void A_minimised_window_draws_nothing_until_it_is_restored()
    {
        using var window = new RealWindow(Shell.BuiltGame);
        window.Until(() => window.Flame > 200);
        var shown = window.ProcessorTimeOver(TimeSpan.FromSeconds(2));

        window.Minimise(true);
        window.ProcessorTimeOver(TimeSpan.FromSeconds(0.5));
        var minimised = window.ProcessorTimeOver(TimeSpan.FromSeconds(2));
        window.Minimise(false);

        // Processor time is what can be seen from outside; on a busy machine the shown figure falls, so the margin is
        // wide. A window that went on drawing would spend about as much minimised as shown.
        Assert.True(minimised * 2 < shown, $"Minimised it spent {minimised}, shown {shown}.");
        window.Until(() => window.Flame < 120, () => window.Click(40, 300));
        Assert.Equal(0, window.Terminate());
    }

    [Theory]
    [InlineData(20_000)]
    [InlineData(0)]
    public void A_damaged_server_database_gives_way_to_its_last_good_copy_and_the_title_shows(int keptBytes)
    {
        using var window = new RealWindow(Shell.BuiltGame);
        window.Until(() => window.Flame > 200);
        Assert.Equal(0, window.Terminate());
        var file = $"{window.ServerData}/backend.db";
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..keptBytes]);

        window.Relaunch();

        window.Until(() => window.Flame > 200);
        Assert.Single(Directory.GetFiles(window.ServerData, "backend.damaged-*.db"));
        Assert.Equal(0, window.Terminate());
    }

    [Theory]
    [InlineData(new[] { "--fast" }, "profile", "Unknown option")]
    [InlineData(new string[0], "file/profile", "cannot be written")]
    [InlineData(new string[0], "profile", "no display")]
    public void What_stops_the_game_is_said_in_one_line(string[] options, string profile, string complaint)
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.Combine("file"), "");

        // With no session at all the libraries of every display system that is installed complain while they look.
        var (exitCode, _, errors) = Shell.Run(
            null, [.. Shell.BuiltGame, "--profile", folder.Combine(profile), .. options], ("XDG_RUNTIME_DIR", null));

        Assert.NotEqual(0, exitCode);
        Assert.Contains(complaint, Assert.Single(errors.TrimEnd().Split('\n')));
    }
}
