/*
 * Gives argument lists to LaunchOptions.Parse and checks either the options that come back or the
 * message of the UsageException.
 */
namespace Launcher.Tests;

public sealed class LaunchOptionsTests
{
    [Fact]
    public void Options_combine_in_any_order()
    {
        var options = LaunchOptions.Parse(
            ["--size", "1024x768", "--bench-session", "--server", "http://127.0.0.1:9", "--profile", "p"]);

        Assert.Equal(
            ((1024, 768), 9, "p", true),
            (options.Size, options.Server?.Port, options.Profile, options.PlaysBenchSession));
        // Without the flag the option is false, so the true above comes from the flag.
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
        // Splits into option and value, so "--size 0x600" gives two arguments, while "--profile"
        // stays alone and lacks its value.
        var arguments = line.Split(' ');

        Assert.Contains(arguments[0], Assert.Throws<UsageException>(() => LaunchOptions.Parse(arguments)).Message);
    }

    /// <summary>
    /// The limits are tried one pixel short on each side: 1023 is too narrow and 575 too low, while
    /// 1024x576 itself is taken.
    /// </summary>
    [Theory]
    [InlineData("480x270", false)]
    [InlineData("1023x576", false)]
    [InlineData("1920x575", false)]
    [InlineData("1024x576", true)]
    [InlineData("1024x1000", true)]
    public void A_window_too_small_for_its_texts_to_be_read_is_refused_with_the_least_that_is_taken(
        string size, bool isTaken)
    {
        // Kept as a delegate, since Assert.Throws has to make the call itself.
        var parse = () => LaunchOptions.Parse(["--size", size]);

        if (isTaken)
        {
            Assert.Equal(size, $"{parse().Size.Width}x{parse().Size.Height}");
        }
        else
        {
            Assert.Contains("1024x576 at least", Assert.Throws<UsageException>(parse).Message);
        }
    }
}
