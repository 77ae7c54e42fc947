/*
 * Checks that a version text with three numeric parts comes back exactly as written, zeros and
 * spaces included, and that reading any other text throws a FormatException.
 */
using Version = Orbelin.Core.Version;

namespace Game.Tests.App;

public sealed class AppVersionTests
{
    private const string WrongCount = "バージョンの指定が正しくありません";

    [Theory]
    [InlineData("1.02.3")]
    [InlineData("1. 4.0 ")]
    public void A_version_of_three_numbers_is_given_as_it_was_written(string text) =>
        Assert.Equal(text, new Version { AndroidAppVersion = text }.ApplicationVersion);

    [Theory]
    [InlineData("1.4", true)]
    [InlineData("1.4.0.1", true)]
    [InlineData("1.4.x", false)]
    [InlineData("", false)]
    public void A_version_that_is_not_three_numbers_is_refused(string text, bool namesTheCount)
    {
        var error = Assert.Throws<FormatException>(() => new Version { AndroidAppVersion = text }.ApplicationVersion);

        // A wrong number of parts must give the count message; a part that is no number, or empty
        // text, must fail with a different one.
        Assert.Equal(namesTheCount, error.Message == WrongCount);
    }
}
