/*
 * Drives the home menu's transfer window in a running test game, from typing a code to the
 * uploaded save and the locked device. The constructor opens the window and keeps its upload
 * button, so a test begins by typing a code, then clicks upload and accepts or cancels the dialog
 * that follows. Whether a code left the client is told by comparing the count of "UpdateUserData"
 * requests before and after, and whether the device was locked by the save's LockDown flag.
 * Failures are staged by answering or cutting a single server call for the length of a using
 * block.
 */
using System.Text.Json;
using Constants;
using Contract;
using Modules.LocalData;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Home;
using PlayFab;
using PlayFabExtensions;

namespace Game.Tests.HomeCitadel;

public sealed class TransferCodeWindowTests : IDisposable
{
    /// <summary>
    /// Fourteen characters, of which twelve count once the two spaces are left out, so it passes
    /// both the length check and the check for codes that are easy to guess.
    /// </summary>
    private const string Code = "moth and flame";
    private const int MinimumDrawn = TransferCodeRule.MinimumDrawnCharacters;

    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);
    private readonly UIButton upload;

    public TransferCodeWindowTests()
    {
        game.Click(TextData.Home.ButtonMenu);
        game.Click(TextData.Home.MenuWindow_UserTransfer);
        var caption = game.Text(TextData.Window.TransferCodeWindow_PasswordButton);
        // Found by its caption from the text data, and kept because the tests read whether it can
        // be pressed as well as clicking it.
        upload = game.Find<UIButton>(button => button.text == caption);
    }

    /// <summary>
    /// A running total since the game started, so it means something only as a difference between
    /// two readings.
    /// </summary>
    private int CodesSent => game.Server.Requests("UpdateUserData").Count;

    [Fact]
    public void An_upload_locks_this_device_and_leaves_an_unlocked_save_for_whoever_has_the_code()
    {
        // The copy has to come first: the clipboard holds the user code that the login further
        // down needs beside the typed code.
        game.Click(TextData.Window.TransferCodeWindow_CopyButton);
        Assert.Equal(UserModel.Instance.UserCode, game.Host.Clipboard);
        game.PressBack();
        Assert.False(upload.interactable);

        game.Host.Type(game.Find<UIInputField>(), Code);
        game.Click(upload);
        game.Click(game.Window<CommonDialog>().AcceptButton);
        Assert.True(game.Shows(TextData.Window.UploadSuccessDialog_Title));
        game.PressBack();
        Assert.Equal(Scenes.Title, game.Scene);
        Assert.True(LocalDataManager.Load<SaveData>().LockDown);

        // The download goes to the path that the locked save was just loaded from. The same Load
        // gives a locked save before it and an unlocked one after it, which shows that the
        // uploaded copy does not carry the lock.
        var (backend, path) = (PlayFabManager.Instance, LocalDataManager.Instance.GetFilePath<SaveData>());
        Assert.Equal(TransferLoginResult.Success, game.Host.Await(backend.TransferLogin(game.Host.Clipboard, Code)));
        Assert.True(game.Host.Await(backend.DownloadFile(path)));
        Assert.False(LocalDataManager.Load<SaveData>().LockDown);
    }

    [Fact]
    public void The_upload_says_what_the_lock_does_before_it_locks_and_going_back_sends_nothing()
    {
        Assert.True(game.Shows(TextData.Window.TransferCodeWindow_CodeRule, MinimumDrawn));
        game.Host.Type(game.Find<UIInputField>(), Code);
        // Read after the typing, so that the difference covers only the clicks on upload and
        // cancel.
        var sent = CodesSent;

        game.Click(upload);
        Assert.True(game.Shows(TextData.Window.TransferCodeWindow_ConfirmMessage));
        game.Click(TextData.Common.Cancel);

        Assert.Equal(sent, CodesSent);
        Assert.False(SaveDataManager.Get().LockDown);
        Assert.Equal(Scenes.Home, game.Scene);
        Assert.True(upload.interactable);
        game.PressBack();
        Assert.IsType<MenuWindow>(game.TopWindow);
    }

    [Theory]
    [InlineData("lantern", 7)]
    [InlineData("lan tern", 7)]
    [InlineData("        ", 0)]
    [InlineData("lan\u200btern\u200b\u00a0\t", 7)]
    [InlineData("\u0301\u0301\u0301\u0301\u0301\u0301\u0301\u0301", 0)]
    [InlineData("\u3164\u2800\ufe0f\ue000\ufffc\u3164\u2800\ufe0fab", 2)]
    [InlineData("password", null)]
    [InlineData("12345678", null)]
    [InlineData("qwertyui", null)]
    [InlineData("aaaaaaaa", null)]
    public void A_code_that_could_be_guessed_is_not_sent_and_the_window_says_why(string code, int? drawn)
    {
        game.Host.Type(game.Find<UIInputField>(), code);
        var sent = CodesSent;
        // The button is on even for a code of blanks, so the refusal has to come from the click.
        Assert.True(upload.interactable);

        game.Click(upload);

        // The other title is kept too, so that a window giving the wrong reason, or both, fails.
        var (title, otherTitle) = drawn is null
            ? (TextData.Window.TransferCodeWindow_WeakCodeTitle, TextData.Window.TransferCodeWindow_TooShortTitle)
            : (TextData.Window.TransferCodeWindow_TooShortTitle, TextData.Window.TransferCodeWindow_WeakCodeTitle);
        Assert.True(game.Shows(title));
        Assert.False(game.Shows(otherTitle));
        Assert.True(drawn is { } count
            ? game.Shows(TextData.Window.TransferCodeWindow_TooShort, MinimumDrawn, count)
            : game.Shows(TextData.Window.TransferCodeWindow_EasyToGuess));
        Assert.Equal(sent, CodesSent);
        Assert.False(SaveDataManager.Get().LockDown);
    }

    [Fact]
    public void A_server_that_refuses_the_code_as_weak_is_told_in_the_rule_s_words_and_locks_nothing()
    {
        // The confirm dialog opens for this code, so the client's own check has passed it and only
        // this answer from the server can bring up the message about guessing.
        var refusal = new ErrorBody(
            400,
            "BadRequest",
            PlayFabErrorCode.BadRequest,
            "The transfer code is too easy to guess.",
            new() { [TransferCodeRecord.Key] = [TransferCodeRecord.TooWeakDetail] });
        game.Host.Type(game.Find<UIInputField>(), Code);

        using (game.Server.Answer("UpdateUserData", 400, JsonSerializer.Serialize(refusal, Wire.Json)))
        {
            game.Click(upload);
            game.Host.ExpectErrors(() => game.Click(game.Window<CommonDialog>().AcceptButton));
        }

        Assert.True(game.Shows(TextData.Window.TransferCodeWindow_CodeRule, MinimumDrawn));
        Assert.True(game.Shows(TextData.Window.TransferCodeWindow_EasyToGuess));
        Assert.False(game.Shows(TextData.Common.Error_PlayFabFailed));
        Assert.False(game.Shows(TextData.Window.UploadFailedDialog_Title));
        Assert.False(SaveDataManager.Get().LockDown);
        Assert.Equal(Scenes.Home, game.Scene);
    }

    [Fact]
    public void A_failed_upload_locks_nothing_and_can_be_tried_again_after_ten_seconds()
    {
        game.Host.Type(game.Find<UIInputField>(), Code);
        game.Click(upload);
        using (game.Server.Cut("FinalizeFileUploads"))
        {
            game.Host.ExpectErrors(() => game.Click(game.Window<CommonDialog>().AcceptButton));
        }

        // The server's error lies in front of it, and so it alone shows its title.
        Assert.True(game.Shows(TextData.Window.UploadFailedDialog_Message));
        Assert.False(SaveDataManager.Get().LockDown);

        // Nine seconds fall short of the wait, and the further 1.5 make 10.5, just past it.
        game.Hurry(() => game.Host.StepSeconds(9));
        Assert.False(upload.interactable);
        game.Hurry(() => game.Host.StepSeconds(1.5));
        Assert.True(upload.interactable);
    }

    [Fact]
    public void A_code_that_the_server_did_not_store_locks_nothing_though_the_save_went_up()
    {
        // The save file goes up before the code is sent. One more finalized upload shows that the
        // first step succeeded and that the failure lies in the second.
        var uploads = game.Server.Requests("FinalizeFileUploads").Count;
        game.Host.Type(game.Find<UIInputField>(), Code);
        game.Click(upload);
        using (game.Server.Cut("UpdateUserData"))
        {
            game.Host.ExpectErrors(() => game.Click(game.Window<CommonDialog>().AcceptButton));
        }

        Assert.Equal(uploads + 1, game.Server.Requests("FinalizeFileUploads").Count);
        Assert.True(game.Shows(TextData.Window.UploadFailedDialog_Message));
        Assert.False(SaveDataManager.Get().LockDown);
        Assert.False(game.Shows(TextData.Window.UploadSuccessDialog_Title));
    }

    /// <summary>
    /// The test runner builds a new instance for every test and every row of a theory, so each has
    /// its own game to close.
    /// </summary>
    public void Dispose() => game.Dispose();
}
