/*
 * Runs real child processes through the blocking and the awaited form of ProcessExecute and
 * compares what they return. The two differ on blank lines and on a command that cannot be
 * started. A last test covers reading a number after a label on the command line.
 */
using Extensions;

namespace Game.Tests.Foundation;

public sealed class ProcessTests
{
    [Fact]
    public async Task A_child_that_fills_both_pipes_gives_its_output_and_exit_code()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Needs a POSIX shell.");
        // The child writes 200,000 bytes to the error pipe before any output. With nobody draining
        // that pipe it would fill, and the child would hang before its first echo.
        var child = new ProcessExecute("sh", "-c \"head -c 200000 /dev/zero >&2; echo a; echo; echo b; exit 3\"");

        var blocking = child.Start();
        var awaited = await child.StartAsync();

        Assert.Equal((3, "a\n\nb\n", 200_000), (blocking.ExitCode, blocking.Output, blocking.Error.Length));
        // The awaited form drops the blank line that the blocking form keeps.
        Assert.Equal((3, "a\nb\n"), (awaited.ExitCode, awaited.Output));
    }

    [Fact]
    public async Task The_awaited_form_has_waited_for_the_child_when_it_returns_and_a_missing_command_fails_it()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Needs a POSIX shell.");

        var finished = new ProcessExecute("sh", "-c \"sleep 0.3; echo done\"").StartAsync();
        var missing = new ProcessExecute("no-such-command", "").StartAsync();

        // Checked before any await, so the call itself must have lasted until the child ended.
        Assert.True(finished.IsCompletedSuccessfully, "The call came back while the child was running.");
        var result = await finished;
        Assert.Equal((0, "done\n"), (result.ExitCode, result.Output));
        Assert.IsType<System.ComponentModel.Win32Exception>(missing.Exception?.InnerException);
    }

    [Fact]
    public void A_missing_command_gives_exit_code_one()
    {
        var result = new ProcessExecute("no-such-command", "").Start();

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no-such-command", result.Error);
    }

    /// <summary>
    /// In the second case the label comes last with nothing after it, so the default of 80 is
    /// returned; the 8080 before it does not count.
    /// </summary>
    [Theory]
    [InlineData(8080, "game", "--port", "8080")]
    [InlineData(80, "game", "8080", "--port")]
    public void An_argument_follows_its_label(int expected, params string[] arguments) =>
        Assert.Equal(expected, CommandLineUtility.Get(arguments, "--port", 80));
}
