using Version = Orbelin.Core.Version;

namespace Game.Tests.App;

public sealed class AppVersionTests
{
    private const string WrongCount = "バージョンの指定が正しくありません";

    [Fact]
    public void A_version_of_three_numbers_is_given_as_it_was_written() =>
        Assert.Equal("1.02.3", new Version { AndroidAppVersion = "1.02.3" }.ApplicationVersion);

    [Theory]
    [InlineData("1.4", true)]
    [InlineData("1.4.0.1", true)]
    [InlineData("1.4.x", false)]
    [InlineData("", false)]
    [InlineData("1. 4.0", false)]
    [InlineData("1.4.0 ", false)]
    public void A_version_that_is_not_three_numbers_is_refused(string text, bool namesTheCount)
    {
        var error = Assert.Throws<FormatException>(() => new Version { AndroidAppVersion = text }.ApplicationVersion);

        Assert.Equal(namesTheCount, error.Message == WrongCount);
    }
}
