/*
 * Checks that a save still logs in under its own user code, with its gold, after the server's
 * database is damaged or its copy is out of date. Park plays a returning player to home and copies
 * the resulting files into a temporary folder, Spoil damages chosen files there, and a launch from
 * that folder shows how the game copes. Files are damaged only between the end of Park's session
 * and the next launch.
 */
using Constants;
using Engine;
using Modules.TextData;
using Orbelin.Client;

namespace Game.Tests.App;

/// <summary>The database of the game's own server lost, with its copy, or only what came after the copy.</summary>
public sealed class ServerDataLossTests
{
    public static TheoryData<string> Damages => ["truncated", "emptied", "garbled"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void With_the_database_and_its_copy_damaged_the_title_says_so_and_the_save_plays_on(string damage)
    {
        using var folder = new TemporaryFolder();
        var (userCode, gold) = Park(folder.Path);
        Spoil(Path.Combine(folder.Path, "server", "backend.db"), damage);
        Spoil(Path.Combine(folder.Path, "server", "backend.copy.db"), damage);

        using var game = TestGame.LaunchFrom(folder.Path);
        game.PassSplash();

        // The names are sorted, so if several files were set aside, the message is expected to
        // name the one that sorts first.
        var aside = Directory.GetFiles(game.Server.DataFolder!, "backend.damaged-*.db").Order().First();
        Assert.True(game.Shows(TextData.Title.ServerDataDamaged_Replaced, aside));
        game.Click(TextData.Common.Close);
        game.PassTitle();
        Assert.Equal((Scenes.Home, userCode, gold), (game.Scene, UserModel.Instance.UserCode, Gold()));
    }

    [Fact]
    public void A_save_whose_account_came_after_the_copy_logs_in_again_under_its_own_code()
    {
        using var folder = new TemporaryFolder();
        var (userCode, gold) = Park(folder.Path);
        var server = Path.Combine(folder.Path, "server");
        using (var before = new TemporaryFolder())
        {
            // A server that has not met this player yet leaves a sound copy without the account.
            new TestBackend(dataFolder: before.Path).Dispose();
            // Overwrites the parked copy, so that with the main file cut in half below, the intact
            // copy is one that lacks the account.
            File.Copy(Path.Combine(before.Path, "backend.copy.db"), Path.Combine(server, "backend.copy.db"), true);
        }

        Spoil(Path.Combine(server, "backend.db"), "truncated");

        using var game = TestGame.LaunchFrom(folder.Path);
        game.PassSplash();
        game.PassTitle();

        Assert.Equal((Scenes.Home, userCode, gold), (game.Scene, UserModel.Instance.UserCode, Gold()));
    }

    private static ulong Gold() => UserResourceModel.Instance.Gold;

    /// <summary>Plays a returning player to home, and leaves the profile and the server's data in the folder.</summary>
    private static (string? UserCode, ulong Gold) Park(string folder)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // Read before Quit, while the models still belong to the running game.
        var played = (UserModel.Instance.UserCode, Gold());
        game.Host.Quit();
        game.Server.Stop();
        // The profile's parent is the root, so that the server folder beside the profile is copied
        // too.
        var source = Path.GetDirectoryName(game.Host.Folders.Profile)!;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return played;
    }

    private static void Spoil(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        // The fixed seed garbles a file of a given length at the same places in each run.
        var random = new Random(7);
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "emptied":
                File.WriteAllBytes(file, []);
                break;
            default:
                for (var i = 0; i < 16; i++)
                {
                    // Next(1, 256) leaves out 0, because XOR with 0 would change nothing; the same
                    // position may be drawn more than once.
                    bytes[random.Next(bytes.Length)] ^= (byte)random.Next(1, 256);
                }

                File.WriteAllBytes(file, bytes);
                break;
        }
    }
}
