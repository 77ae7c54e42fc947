/*
 * Makes the server answer one chosen request with status 507 and the ServerFull error, then checks
 * that the player is told so and loses nothing. Each answer is replaced only inside its using
 * block, so what follows meets a normal server again. The tests cover a first login, a transfer
 * upload and the renaming of a guild.
 */
using System.Text.Json;
using Constants;
using Contract;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Window;
using PlayFab;

namespace Game.Tests.App;

public sealed class FullServerTests
{
    /// <summary>What a server answers that has no room left for an upload or an account.</summary>
    private static readonly string Full = JsonSerializer.Serialize(
        new ErrorBody(507, "InsufficientStorage", PlayFabErrorCode.ServerFull, "The server is full."), Wire.Json);

    [Fact]
    public void A_new_player_hears_that_the_server_is_full_and_plays_once_it_has_room()
    {
        using var game = TestGame.Launch(Players.New, new() { HasDownloads = false });

        using (game.Server.Answer(nameof(Operations.LoginWithCustomID), 507, Full))
        {
            // PassTitle can't get through while the login is refused, so its TestFailure is
            // expected here. The second call below has to succeed in the same run.
            game.Host.ExpectErrors(() => Assert.Throws<TestFailure>(game.PassTitle));
        }

        Assert.True(game.Shows(TextData.Common.Error_ServerFull), string.Join(" | ", game.ShownTexts));
        game.Click(TextData.Common.Close);
        game.PassTitle();
    }

    /// <summary>
    /// Each case stops the upload at a different request, and the outcome for the player must be
    /// the same wherever it stops.
    /// </summary>
    [Theory]
    [InlineData(nameof(Operations.InitiateFileUploads))]
    [InlineData("PUT /storage")]
    [InlineData(nameof(Operations.UpdateUserData))]
    public void A_transfer_upload_that_meets_a_full_server_is_explained_and_locks_nothing(string step)
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Click(TextData.Home.ButtonMenu);
        game.Click(TextData.Home.MenuWindow_UserTransfer);
        var caption = game.Text(TextData.Window.TransferCodeWindow_PasswordButton);
        game.Host.Type(game.Find<UIInputField>(), "vermilion harbour lanterns 42");
        game.Click(game.Find<UIButton>(button => button.text == caption));

        using (game.Server.Answer(step, 507, Full))
        {
            game.Host.ExpectErrors(() => game.Click(game.Window<CommonDialog>().AcceptButton));
        }

        Assert.True(game.Shows(TextData.Common.Error_ServerFull), string.Join(" | ", game.ShownTexts));
        // The general failure text must not appear either, since it would hide the reason that the
        // player can understand.
        Assert.False(game.Shows(TextData.Common.Error_PlayFabFailed));
        // A transfer that failed must not leave the save locked, or the player could not go on
        // with it here.
        Assert.False(SaveDataManager.Get().LockDown);
        game.Click(TextData.Common.Close);
        Assert.Equal(Scenes.Home, game.Scene);
    }

    [Fact]
    public void A_guild_renamed_on_a_full_server_keeps_its_name_and_the_player_stays_in_the_citadel()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Click(TextData.Common.FooterCitadel);
        // Read before the edit, to show at the end that the refused name was not kept locally.
        var name = UserModel.Instance.UserCranName;
        game.Click(Glyph.Edit);
        game.Host.Type(game.Find<UIInputField>(), "Red Fox");

        using (game.Server.Answer(nameof(Operations.UpdateUserTitleDisplayName), 507, Full))
        {
            game.Host.ExpectErrors(() => game.Click(TextData.Citadel.ChangeCranNameWindow_ApplyButton));
        }

        Assert.True(game.Shows(TextData.Common.Error_ServerFull), string.Join(" | ", game.ShownTexts));
        Assert.False(game.Shows(TextData.Common.Error_PlayFabFailed));
        game.Click(TextData.Common.Close);
        Assert.Equal(Scenes.Citadel, game.Scene);
        Assert.Equal(name, UserModel.Instance.UserCranName);
    }
}
