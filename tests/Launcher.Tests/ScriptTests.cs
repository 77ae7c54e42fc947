/*
 * Runs the checkout's shell scripts as real processes and judges them by their exit code, their
 * output and what appears in the game's window. Where it matters whether the run script builds, a
 * spy named dotnet stands first on the path, notes the first argument of each call in a file and
 * hands the call on to the real dotnet.
 */
using Engine.Testing;

namespace Launcher.Tests;

public sealed class ScriptTests
{
    /// <summary>Points on the gold buttons of the terms and of the download question, in a 1280x720 window.</summary>
    private static readonly (int X, int Y) AgreeToTheTerms = (675, 608);

    private static readonly (int X, int Y) Download = (675, 418);

    [Fact]
    public void The_run_script_builds_the_game_and_leads_a_new_profile_from_the_title_into_the_tutorial()
    {
        using var window = new RealWindow(Shell.RunScript);

        // The lamp is bright once the title is shown. The click is then repeated until the lamp's
        // pixel has gone dark, which means that the title has been left.
        window.Until(() => window.Flame > 200);
        window.Until(() => window.Flame < 120, () => window.Click(40, 300));
        window.Press(AgreeToTheTerms.X, AgreeToTheTerms.Y);
        window.Press(Download.X, Download.Y);
        window.Until(() => window.ShowsTalk);

        Assert.Equal(0, window.Terminate());
    }

    [Fact]
    public void The_run_script_builds_nothing_while_a_game_has_the_profile_open()
    {
        using var folder = new TemporaryFolder();
        var profile = Directory.CreateDirectory(folder.Combine("profile")).FullName;
        // Holding the lock file open without sharing stands for a running game, so the stream has
        // to live until the script has ended.
        using var game = new FileStream($"{profile}/lock", FileMode.Create, FileAccess.Write, FileShare.None);
        var (path, calls) = SpyOnDotnet(folder);

        var (exitCode, _, errors) = Shell.Run(null, [.. Shell.RunScript, "--profile", profile], ("PATH", path));

        Assert.Equal(1, exitCode);
        Assert.Contains("already open", errors);
        // Compares whole lines, one for each call. The file exists only if the script called
        // dotnet at least once.
        Assert.DoesNotContain("build", File.ReadAllLines(calls));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void The_run_script_tells_the_options_of_the_game_without_building_it(string help)
    {
        using var folder = new TemporaryFolder();
        var (path, calls) = SpyOnDotnet(folder);

        var (exitCode, output, _) = Shell.Run(null, [.. Shell.RunScript, help], ("PATH", path));

        Assert.Equal((0, LaunchOptions.Usage), (exitCode, output.TrimEnd()));
        // The spy makes this file at its first call, so its absence shows that dotnet was not
        // called at all.
        Assert.False(File.Exists(calls));
    }

    /// <summary>A dotnet first on the path that notes the command of each call, and then makes it.</summary>
    private static (string Path, string Calls) SpyOnDotnet(TemporaryFolder folder)
    {
        var path = Environment.GetEnvironmentVariable("PATH")!;
        // Looked up before the spy's folder joins the path, or the spy would call itself without
        // end.
        var dotnet = path.Split(':').Select(each => Path.Combine(each, "dotnet")).First(File.Exists);
        var calls = folder.Combine("calls");
        var spy = folder.Combine("dotnet");
        // With exec the real dotnet takes the place of the shell, so its exit code and output
        // reach the script unchanged.
        File.WriteAllText(spy, $"#!/bin/sh\necho \"$1\" >> '{calls}'\nexec '{dotnet}' \"$@\"\n");
        Shell.Run(null, "chmod", "+x", spy);
        return ($"{folder.Path}:{path}", calls);
    }

    [Fact]
    public void Missing_system_packages_are_named_with_the_command_that_installs_them()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess && File.Exists("/usr/bin/setpriv"), "Needs root to drop it.");

        var setup = Path.Combine(Packer.Checkout.Root, "scripts", "setup.sh");

        // Runs the check as a user without root's rights. Bash is present, so the message must
        // name only the other package.
        var (exitCode, _, errors) = Shell.Run(
            null,
            "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "bash", "-c",
            $"source '{setup}' && require_packages bash no-such-package");

        Assert.Equal(1, exitCode);
        Assert.Equal("Missing system packages. Install them with: sudo apt-get install no-such-package", errors.Trim());
    }
}
