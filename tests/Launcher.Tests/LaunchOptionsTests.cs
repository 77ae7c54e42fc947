namespace Launcher.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Options_combine_in_any_order()
    {
        var options = LaunchOptions.Parse(
            ["--size", "800x600", "--bench-session", "--server", "http://127.0.0.1:9", "--profile", "p"]);

        Assert.Equal(
            ((800, 600), 9, "p", true),
            (options.Size, options.Server?.Port, options.Profile, options.PlaysBenchSession));
        Assert.False(LaunchOptions.Parse(["--profile", "p"]).PlaysBenchSession);
    }

    [Theory]
    [InlineData("--fast")]
    [InlineData("--profile")]
    [InlineData("--size 0x600")]
    [InlineData("--size wide")]
    [InlineData("--server http://example.org")]
    public void A_bad_option_is_named(string line)
    {
        var arguments = line.Split(' ');

        Assert.Contains(arguments[0], Assert.Throws<UsageException>(() => LaunchOptions.Parse(arguments)).Message);
    }
}
