using Extensions;

namespace Game.Tests.Foundation;

public sealed class PathUtilityTests
{
    [Theory]
    [InlineData("a/b/c", "a/", "/b/", "c")]
    [InlineData("/x/y/z", "/x", null, "y\\z")]
    [InlineData("http://host/master/file", "http://host/master/", "", "file")]
    [InlineData("a/", "a", "/")]
    [InlineData("b", "/", "b")]
    [InlineData("", "", null)]
    public void Parts_are_joined_with_one_slash(string expected, params string?[] parts) =>
        Assert.Equal(expected, PathUtility.Combine(parts));

    [Theory]
    [InlineData("x.txt/y.txt", "x.txt/y")]
    [InlineData("x.txt/y", "x.txt/y")]
    public void Only_the_final_extension_is_removed(string path, string expected) =>
        Assert.Equal(expected, PathUtility.GetPathWithoutExtension(path));

    [Fact]
    public void A_relative_path_leads_back_to_its_target()
    {
        var folder = PathUtility.Combine(Path.GetTempPath(), "from", "/");
        var target = PathUtility.Combine(Path.GetTempPath(), "to", "a b.txt");

        var relative = PathUtility.FullPathToRelativePath(folder, target);

        Assert.Equal("../to/a b.txt", relative);
        Assert.Equal(target, PathUtility.RelativePathToFullPath(folder, relative));
    }
}
