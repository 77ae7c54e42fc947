using Version = Orbelin.Core.Version;

namespace Game.Tests.App;

public sealed class AppVersionTests
{
    [Theory]
    [InlineData("1.4")]
    [InlineData("1.4.x")]
    [InlineData("")]
    public void A_version_that_is_not_three_numbers_is_refused(string text) =>
        Assert.Throws<FormatException>(() => new Version { AndroidAppVersion = text }.ApplicationVersion);
}
