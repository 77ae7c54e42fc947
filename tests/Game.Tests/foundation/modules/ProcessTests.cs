using Extensions;

namespace Game.Tests.Foundation;

public sealed class ProcessTests
{
    [Fact]
    public async Task A_child_that_fills_both_pipes_gives_its_output_and_exit_code()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Needs a POSIX shell.");
        var child = new ProcessExecute("sh", "-c \"head -c 200000 /dev/zero >&2; echo a; echo; echo b; exit 3\"");

        var blocking = child.Start();
        var awaited = await child.StartAsync();

        Assert.Equal((3, "a\n\nb\n", 200_000), (blocking.ExitCode, blocking.Output, blocking.Error.Length));
        Assert.Equal((3, "a\nb\n"), (awaited.ExitCode, awaited.Output));
    }

    [Fact]
    public async Task The_awaited_form_hands_its_caller_back_while_the_child_runs()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Needs a POSIX shell.");
        var signal = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());

        // The child waits up to five seconds for a file that only its caller, once handed back, can make.
        var running = new ProcessExecute(
            "sh",
            $"-c \"for i in $(seq 100); do [ -e '{signal}' ] && echo woke && exit 0; sleep 0.05; done; echo alone\"")
            .StartAsync();
        await File.WriteAllTextAsync(signal, "", TestContext.Current.CancellationToken);
        var result = await running;
        File.Delete(signal);

        Assert.Equal((0, "woke\n"), (result.ExitCode, result.Output));
    }

    [Fact]
    public void A_missing_command_gives_exit_code_one()
    {
        var result = new ProcessExecute("no-such-command", "").Start();

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no-such-command", result.Error);
    }

    [Theory]
    [InlineData(8080, "game", "--port", "8080")]
    [InlineData(80, "game", "8080", "--port")]
    public void An_argument_follows_its_label(int expected, params string[] arguments) =>
        Assert.Equal(expected, CommandLineUtility.Get(arguments, "--port", 80));
}
