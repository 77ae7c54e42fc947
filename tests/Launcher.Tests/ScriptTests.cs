namespace Launcher.Tests;

public sealed class ScriptTests
{
    [Fact]
    public void The_run_script_builds_the_game_and_opens_its_window()
    {
        using var window = new RealWindow(Shell.RunScript);

        window.Until(() => window.Flame > 200);

        Assert.Equal(0, window.Terminate());
    }

    [Fact]
    public void Missing_system_packages_are_named_with_the_command_that_installs_them()
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess && File.Exists("/usr/bin/setpriv"), "Needs root to drop it.");

        var setup = Path.Combine(Packer.Checkout.Root, "scripts", "setup.sh");

        var (exitCode, _, errors) = Shell.Run(
            null,
            "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "bash", "-c",
            $"source '{setup}' && require_packages bash no-such-package");

        Assert.Equal(1, exitCode);
        Assert.Equal("Missing system packages. Install them with: sudo apt-get install no-such-package", errors.Trim());
    }
}
