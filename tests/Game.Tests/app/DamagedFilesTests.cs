/*
 * Quits a running game, damages or deletes files that it left behind, relaunches it and checks
 * which account and data come back. The values to compare with are read before the game quits, and
 * the files are touched only afterwards. Damage writes the bad bytes and returns them, so that a
 * test can find the same bytes again in the ".damaged" file beside the path. The cases cover the
 * preferences, the device login with its copy, the terms record and the save.
 */
using Constants;
using Engine;
using Extensions;
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Scene.Home;
using PlayFabExtensions;

namespace Game.Tests.App;

public sealed class DamagedFilesTests
{
    public static TheoryData<string> Damages => ["empty", "truncated", "garbage", "null", "not a map"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_preferences_keep_the_player_in_the_account(string damage)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var userCode = UserModel.Instance.UserCode;
        // The game has to be gone before the file is damaged, or a later write of its own could
        // replace the damage with sound data.
        game.Host.Quit();
        Damage(game.Host.Folders.PreferencesFile, damage);

        game.Relaunch();
        game.PassSplash();

        Assert.Equal((Scenes.Home, userCode), (game.Scene, UserModel.Instance.UserCode));
    }

    [Theory]
    [InlineData("the file")]
    [InlineData("its copy")]
    [InlineData("both, and the preferences")]
    public void A_damaged_device_login_is_read_from_its_copy_or_taken_anew_by_the_game_s_own_server(string lost)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var userCode = UserModel.Instance.UserCode;
        var file = game.Host.Folders.DeviceLoginFile;
        game.Host.Quit();
        // Kept to tell, after the relaunch, whether the old login was recovered or a new one was
        // taken.
        var sound = File.ReadAllBytes(file);
        // "the file" and "its copy" each damage one of the two, as each skips only the other's
        // branch. The third case passes all three conditions and loses the preferences as well.
        if (lost != "its copy")
        {
            Damage(file, "garbage");
        }

        if (lost != "the file")
        {
            Damage(MirroredFile.CopyOf(file), "truncated");
        }

        if (lost.Contains("preferences"))
        {
            Damage(game.Host.Folders.PreferencesFile, "empty");
        }

        game.Relaunch();
        game.PassSplash();

        Assert.Equal((Scenes.Home, userCode), (game.Scene, UserModel.Instance.UserCode));
        // Whichever side was damaged, the login file and its copy must match again after the
        // start.
        Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(MirroredFile.CopyOf(file)));
        // The bytes may differ from the old ones only when both were lost. With one sound side
        // left, the same login has to come back from it.
        Assert.Equal(lost.Contains("both"), !sound.AsSpan().SequenceEqual(File.ReadAllBytes(file)));
    }

    [Fact]
    public void A_secret_that_older_builds_kept_in_the_preferences_moves_to_its_own_file_and_still_logs_in()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var userCode = UserModel.Instance.UserCode;
        string secret = "";
        game.Do(() =>
        {
            secret = DeviceLogin.Secret;
            // Builds the older state by hand: the secret lies in the preferences, and the login
            // file and its copy are deleted below.
            SecurePrefs.SetString("BackendDeviceSecret", secret);
            SecurePrefs.Save();
        });
        game.Host.Quit();
        File.Delete(game.Host.Folders.DeviceLoginFile);
        File.Delete(MirroredFile.CopyOf(game.Host.Folders.DeviceLoginFile));

        game.Relaunch();
        game.PassSplash();

        Assert.Equal((Scenes.Home, userCode), (game.Scene, UserModel.Instance.UserCode));
        Assert.Equal(secret, DeviceLogin.Secret);
        // The move is complete only when the old entry is gone and the new file has its copy.
        Assert.False(SecurePrefs.HasKey("BackendDeviceSecret"));
        Assert.True(File.Exists(MirroredFile.CopyOf(game.Host.Folders.DeviceLoginFile)));
    }

    [Fact]
    public void A_game_that_joined_another_server_cannot_have_a_lost_secret_taken_anew()
    {
        // A backend made by the test and handed to the game, unlike the server of the game's own
        // in the tests above. Losing the login file and its copy must therefore end in a refused
        // login.
        using var server = new TestBackend(ShippedContent.Release);
        using var game = TestGame.Launch(Players.New, new() { Server = server });
        game.PassTitle();
        game.Host.Quit();
        File.Delete(game.Host.Folders.DeviceLoginFile);
        File.Delete(MirroredFile.CopyOf(game.Host.Folders.DeviceLoginFile));

        game.Relaunch();
        game.Host.ExpectErrors(() =>
        {
            game.PassSplash();
            game.Tap();
        });

        Assert.Equal(Scenes.Title, game.Scene);
        Assert.True(game.Shows($"Error {(int)PlayFab.PlayFabErrorCode.WrongCredentials}"));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("null")]
    [InlineData("not a map")]
    public void A_damaged_terms_record_is_moved_aside_and_the_terms_are_asked_for_again(string damage)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // The path is asked for while the game still runs, since the manager belongs to the
        // running game.
        var path = LocalDataManager.Instance.GetFilePath<ServiceData>();
        game.Host.Quit();
        var damaged = Damage(path, damage);

        game.Relaunch();
        game.PassSplash();
        game.Tap();
        game.Window<ServiceWindow>();
        game.Click(TextData.Home.ServiceWindow_AcceptButton);

        Assert.Equal(Scenes.Home, game.Scene);
        // The bad record is kept byte for byte under another name, so accepting the terms again
        // destroys nothing.
        Assert.Equal(damaged, File.ReadAllBytes($"{path}.damaged"));
    }

    [Fact]
    public void An_emptied_save_is_no_new_game_and_comes_back_from_the_server_s_copy()
    {
        using var game = TestGame.Start(Players.MidGame);
        // The restore below needs a copy of the save on the server, so time moves on and the game
        // starts once more before the save is emptied.
        game.Server.Clock.Advance(TimeSpan.FromDays(6));
        game.Restart();
        var (userCode, characters) = (UserModel.Instance.UserCode, UserCharacterModel.Instance.Characters.Count);
        var path = LocalDataManager.Instance.GetFilePath<SaveData>();
        game.Host.Quit();
        File.WriteAllBytes(path, []);
        // Counted before the relaunch and compared while the question is open: an emptied save
        // must not be uploaded over the server's good copy.
        var uploads = game.Server.Requests("InitiateFileUploads").Count;

        game.Relaunch();
        game.Host.ExpectErrors(() =>
        {
            game.PassSplash();
            Assert.True(game.ShowsWithin(TextData.Title.DamagedSave_RestoreOrNewGame, userCode));
            Assert.Equal(uploads, game.Server.Requests("InitiateFileUploads").Count);
            game.Click(TextData.Title.DamagedSave_RestoreButton);
            game.Click(TextData.Common.Close);
        });
        game.PassTitle();

        Assert.Equal(Scenes.Home, game.Scene);
        Assert.Equal(userCode, UserModel.Instance.UserCode);
        Assert.Equal(characters, UserCharacterModel.Instance.Characters.Count);
        Assert.NotEqual(0u, UserResourceModel.Instance.Gold);
        // The file moved aside is the emptied save itself, so it has no bytes.
        Assert.Empty(File.ReadAllBytes($"{path}.damaged"));
    }

    [Fact]
    public void A_damaged_save_gives_way_to_a_new_game_only_when_the_player_says_so_twice()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var userCode = UserModel.Instance.UserCode;
        var path = LocalDataManager.Instance.GetFilePath<SaveData>();
        game.Host.Quit();
        var damaged = Damage(path, "truncated");

        game.Relaunch();
        game.Host.ExpectErrors(() =>
        {
            game.PassSplash();
            game.Click(TextData.Title.DamagedSave_NewGameButton);
            // Answering no must leave the damaged save where it is, unchanged. The next tap then
            // brings the same question again.
            game.Click(TextData.Common.No);
            Assert.Equal(damaged, File.ReadAllBytes(path));

            game.Tap();
            game.Click(TextData.Title.DamagedSave_NewGameButton);
            game.Click(TextData.Common.Yes);
        });
        game.PassTitle();

        Assert.NotEqual(userCode, UserModel.Instance.UserCode);
        // Even after the second yes the old save isn't deleted but kept beside the new one.
        Assert.Equal(damaged, File.ReadAllBytes($"{path}.damaged"));
    }

    /// <summary>
    /// Overwrites the file and returns what was written. A file of 9 bytes is truncated to its
    /// first 4. "garbage" changes every byte but keeps the length, while "null" and the default
    /// "[1, 2]" are well-formed JSON of the wrong shape. A misspelt name would silently take the
    /// default, and a missing file throws.
    /// </summary>
    private static byte[] Damage(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        byte[] damaged = damage switch
        {
            "empty" => [],
            "truncated" => bytes[..(bytes.Length / 2)],
            "garbage" => [.. bytes.Select(b => (byte)(b ^ 0x5A))],
            "null" => "null"u8.ToArray(),
            _ => "[1, 2]"u8.ToArray(),
        };
        File.WriteAllBytes(path, damaged);
        return damaged;
    }
}
