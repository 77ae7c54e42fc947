/*
 * Runs the built developers' tool in an empty temporary folder and checks that its profile task
 * answers an option with its usage text and an exit code, and does not take it for a folder's
 * name.
 */
namespace Launcher.Tests;

public sealed class DevTaskTests
{
    /// <summary>The developers' tool that was built with these tests.</summary>
    private static string[] Dev => ["dotnet", Path.Combine(AppContext.BaseDirectory, "Dev.dll")];

    [Theory]
    [InlineData(0, "--help")]
    [InlineData(0, "-h")]
    [InlineData(2, "--late-game")]
    [InlineData(2, "--help", "late-game")]
    public void An_option_given_to_the_profile_task_is_answered_and_makes_no_folder(int exitCode, params string[] given)
    {
        using var folder = new Engine.Testing.TemporaryFolder();

        var (code, output, errors) = Shell.RunIn(folder.Path, [.. Dev, "profile", .. given]);

        Assert.Equal(exitCode, code);
        // The two streams are joined, so the usage text may come on either.
        Assert.Contains("Usage: ./dev profile FOLDER", output + errors);
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }
}
