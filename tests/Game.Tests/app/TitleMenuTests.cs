/*
 * Checks the title menu: how its windows stack and dim, the settings, moving a save to another
 * device, deleting the account, clearing the cache and the contact form. The transfer tests run
 * several TestGames against one server or one data folder. The old device puts its save there
 * through Offer, which calls the backend directly, or through Upload, which clicks through the
 * home menu. NewDevice then starts a fresh profile on the same server, and Transfer types the
 * account and the code into its title menu.
 */
using System.Text.Json;
using Contract;
using Constants;
using Modules.LocalData;
using Modules.Sound;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Config;
using Orbelin.Client.LocalData;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Title;
using PlayFab;
using PlayFabExtensions;

namespace Game.Tests.App;

public sealed class TitleMenuTests
{
    /// <summary>
    /// Offer sets this code on the server, and the transfers that should succeed type the same one.
    /// </summary>
    private const string Code = "Lantern moth 77";

    /// <summary>
    /// The model is a static instance and not part of a TestGame, so with two devices the moment of
    /// reading matters: the tests take the old device's code before they start the next one.
    /// </summary>
    private static string? UserCode => UserModel.Instance.UserCode;

    [Fact]
    public void Only_the_window_in_front_shows_its_title_and_the_one_beneath_gets_its_title_back_once_it_is_in_front()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.OpenTitleMenu();
        var menu = game.Window<MenuWindow>();
        // The window's title has the same text as the button that opens it, so the search is kept
        // to the menu window.
        var menuTitle = game.FindAll<Engine.Label>(menu)
            .First(label => label.Text == game.Text(TextData.Title.MenuButton));
        Assert.Contains(menuTitle, game.Host.ShownLabels());

        game.Click(TextData.Window.LangageSelectWindow_Title);
        var language = game.Window<Orbelin.Client.Feature.Langage.LangageSelectWindow>();

        Assert.DoesNotContain(menuTitle, game.Host.ShownLabels());
        // Titles are told by their parent, an object named "Ribbon"; exactly one may be shown
        // while two windows are open.
        var titles = game.Host.ShownLabels().Where(label => label.Owner.Parent?.Name == "Ribbon").ToList();
        Assert.Equal(game.Text(TextData.Window.LangageSelectWindow_Title), Assert.Single(titles).Text);
        game.PressBack();
        // The closing window lives on for some frames, and the title beneath is due back only once
        // it is gone.
        game.Host.StepUntil(() => !language.IsAlive(), description: "the language window to close");
        Assert.Contains(menuTitle, game.Host.ShownLabels());
    }

    /// <summary>
    /// At the takeover the failure lies over the transfer window over the menu over the title: each of those shows
    /// through exactly one dimmer, the same one, however deep it lies.
    /// </summary>
    [Fact]
    public void Everything_under_the_window_in_front_is_dimmed_alike_at_any_depth()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.Do(SystemModel.Instance.ForceTransitionToTitle);
        var title = game.Host.FindLabel(game.Text(TextData.Title.MenuButton)).Transform.ScreenBounds().Center;
        // Each entry keeps the colour of a spot while nothing lies over it, so it has to be added
        // before the next window opens.
        var lit = new List<(string What, Vector2 Spot, Color Alone)> { ("the title", title, Pixel(title)) };
        game.OpenTitleMenu();
        Assert.Equal(["the title"], Dimmed());

        // Beside the menu's buttons, where none of the windows opened over it reaches.
        var volume = game.Text(TextData.Window.SoundVolumeWindow_Title);
        var button = game.Find<UIButton>(button => button.text == volume).Transform.ScreenBounds();
        var menu = new Vector2(button.X - 24, button.Center.Y);
        lit.Add(("the menu", menu, Pixel(menu)));
        game.Click(TextData.Window.UserTransferWindow_Title);
        var fields = game.FindAll<UIInputField>(game.Window<UserTransferWindow>());
        // Both fields must be filled before the button can be pressed; no save was offered under
        // this account, so the transfer fails and its dialog becomes the third layer.
        game.Host.Type(fields[0], "AAAA-BBBB-CCCC");
        game.Host.Type(fields[1], Code);
        Assert.Equal(["the title", "the menu"], Dimmed());

        game.Host.ExpectErrors(() => game.Click(TextData.Window.UserTransferWindow_TransferButton));
        Assert.IsType<CommonDialog>(game.TopWindow);
        // One more window is open than at the last check, yet the expected colours are the same,
        // which rules out a dimmer for each window.
        Assert.Equal(["the title", "the menu"], Dimmed());

        Color Pixel(Vector2 spot)
        {
            using var screen = game.Host.Screenshot();
            return screen[spot];
        }

        // The spots that show their lone colour under one layer of the dimmer, within rounding.
        List<string> Dimmed()
        {
            using var screen = game.Host.Screenshot();
            // The alpha is used below as the weight of the blend, so the colour itself is made
            // opaque.
            var dim = Palette.Dim.WithAlpha(1);
            // One layer moves a colour towards the dimmer by its alpha. With a black dimmer of
            // alpha 0.5, for example, 0.8 becomes 0.4 under one layer and 0.2 under two, so a spot
            // under two layers would drop out of the list.
            return [.. lit.Where(spot => IsNear(Color.Lerp(spot.Alone, dim, Palette.Dim.A), screen[spot.Spot]))
                .Select(spot => spot.What)];
        }

        // The tolerance of 0.01 is about 2.5 steps of an 8-bit channel; alpha is not compared.
        static bool IsNear(Color expected, Color actual) =>
            new[] { expected.R - actual.R, expected.G - actual.G, expected.B - actual.B }.All(d => Math.Abs(d) < 0.01f);
    }

    [Fact]
    public void The_language_changes_at_once_and_all_settings_survive_a_restart()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.OpenTitleMenu();
        game.Click(TextData.Window.SoundVolumeWindow_Title);
        // The second slider is the one for background music, as the next check shows; the drag
        // goes far enough left to reach 0.
        game.Host.Drag(game.FindAll<UISlider>(game.TopWindow)[1], new Vector2(-600, 0));
        Assert.Equal(0, SoundManagement.Instance.GetVolume(SoundType.Bgm));
        game.PressBack();
        game.Click(TextData.Window.PushNotifyWindow_Title);
        game.Click(TextData.Window.PushNotifyWindow_BossReSpawnLabel);
        game.ClickOutside();

        game.Click(TextData.Window.LangageSelectWindow_Title);
        game.Click(TextData.Common.Language_Spanish);
        game.Click(TextData.Window.LangageSelectWindow_Button);
        Assert.Contains("Menú", game.ShownTexts);
        game.Restart();

        var switches = LocalDataManager.Get<PlayData>().LocalPushNotify;
        // Only the boss switch was clicked, so the idle reward switch has to be on still: one
        // setting must not carry another with it.
        Assert.Equal((false, true), (switches.BossReSpawn, switches.LimitIdleReward));
        Assert.Equal(Language.Spanish, LangageManager.Instance.Current);
        Assert.Equal(0, SoundManagement.Instance.GetVolume(SoundType.Bgm));
    }

    [Fact]
    public void A_save_moves_to_another_device_once_and_survives_an_immediate_quit()
    {
        using var old = TestGame.Start(Players.MidGame);
        // Offer runs first and the gold is read straight after it, both before another device
        // replaces what the models hold.
        var (account, gold) = (Offer(old), UserResourceModel.Instance.Gold);
        using var next = NewDevice(old);

        Transfer(next, account, Code);
        Assert.True(next.Shows(TextData.Window.UserTransferSuccessDialog_Title));
        next.Restart();
        Assert.Equal((account, gold), (UserCode, UserResourceModel.Instance.Gold));

        using var third = NewDevice(old);
        // The account and the code are the ones that just worked; a second use must fail, so the
        // save cannot end up on two devices.
        third.Host.ExpectErrors(() => Transfer(third, account, Code));
        Assert.True(third.Shows(TextData.Window.UserTransferFailedDialog_Title));
    }

    // Until its next login the device knows the account only from the transfer: a save emptied by then must be offered
    // back as that account, not as the one that the device held before.
    [Fact]
    public void The_transfer_button_waits_for_both_codes()
    {
        using var game = TestGame.Start(Players.MidGame);
        game.OpenTitleMenu();
        game.Click(TextData.Window.UserTransferWindow_Title);
        var caption = game.Text(TextData.Window.UserTransferWindow_TransferButton);
        var transfer = game.Find<UIButton>(button => button.UIText?.text == caption);
        var fields = game.FindAll<UIInputField>(game.Window<UserTransferWindow>());
        // Gathers the button's state with both fields empty, with the code alone and with both
        // filled, in that order.
        var states = new List<bool> { transfer.interactable };

        game.Host.Type(fields[1], Code);
        states.Add(transfer.interactable);
        game.Host.Type(fields[0], "AAAA-BBBB-CCCC");
        states.Add(transfer.interactable);

        Assert.Equal([false, false, true], states);
    }

    [Fact]
    public void A_save_emptied_right_after_a_transfer_is_offered_back_as_the_account_moved_in()
    {
        using var old = TestGame.Start(Players.MidGame);
        var account = Offer(old);
        using var next = NewDevice(old);
        var before = UserCode;
        Transfer(next, account, Code);
        Assert.True(next.Shows(TextData.Window.UserTransferSuccessDialog_Title));
        // Asked for after the new device has started, so this is its save and not the old
        // device's.
        var path = LocalDataManager.Instance.GetFilePath<SaveData>();
        next.Host.Quit();
        // Emptied after Quit and before any login of the moved account, so its code can no longer
        // come from the save itself.
        File.WriteAllBytes(path, []);

        next.Relaunch();
        next.Host.ExpectErrors(next.PassSplash);

        // If the two codes were equal, the check below could not tell the moved account from the
        // one held before.
        Assert.NotEqual(before, account);
        Assert.True(next.ShowsWithin(TextData.Title.DamagedSave_RestoreOrNewGame, account));
    }

    // A login that was turned away has read the old save, which a suspend would write over the one brought.
    [Fact]
    public void A_save_brought_after_a_login_that_met_maintenance_is_the_one_that_a_suspend_keeps()
    {
        using var old = TestGame.Start(Players.MidGame);
        var (account, gold) = (Offer(old), UserResourceModel.Instance.Gold);
        using var next = NewDevice(old);
        next.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        // Maintenance makes the login after the tap fail; it is lifted before the transfer, which
        // needs a working server.
        next.Server.Operator.SetTitleData(TitleKeys.Maintenance, "true");
        next.Tap();
        next.Click(TextData.Common.Close);
        next.Server.Operator.SetTitleData(TitleKeys.Maintenance, "false");

        Transfer(next, account, Code);
        Assert.True(next.Shows(TextData.Window.UserTransferSuccessDialog_Title));
        // The suspend comes before the restart on purpose: it makes the game save, and what it
        // saves must be the account just brought.
        next.Do(() => next.Host.Suspend(TimeSpan.FromMinutes(1)));
        next.Restart();

        Assert.Equal((account, gold), (UserCode, UserResourceModel.Instance.Gold));
    }

    [Fact]
    public void A_save_moves_through_both_menus_to_another_profile_whose_server_keeps_its_data_in_the_same_file()
    {
        using var old = TestGame.Start(Players.MidGame);
        // Read before Upload, which ends on the title, and before the second game starts.
        var (account, held) = (UserCode!, Holdings());
        Upload(old, Code);
        // A second server over the same data folder and clock: the two share what is in the file,
        // not what is in memory, so the transfer works only if the upload was written there.
        using var sameFile = new TestBackend(ShippedContent.Release, old.Server.Clock, old.Server.DataFolder);
        using var next = TestGame.Start(Players.New, new() { Server = sameFile });

        // This is a wrong code for a real account; it must be refused in the window's own words
        // and not with the general dialog for error 401.
        next.Host.ExpectErrors(() => Transfer(next, account, "Lantern78"));
        Assert.True(next.Shows(TextData.Window.UserTransferFailedDialog_Refused));
        Assert.False(next.Shows(TextData.Common.ErrorCodeDialogTitle, 401));
        next.Click(TextData.Common.Close);
        var caption = next.Text(TextData.Window.UserTransferWindow_TransferButton);
        var transfer = next.Find<UIButton>(button => button.UIText?.text == caption);
        // A refused try locks the button for a while: after 8 seconds it is still locked, and
        // after 8 + 2.5 = 10.5 it must be free.
        next.Hurry(() => next.Host.StepSeconds(8));
        Assert.False(transfer.interactable);
        next.Hurry(() => next.Host.StepSeconds(2.5));
        Assert.True(transfer.interactable);
        var fields = next.FindAll<UIInputField>(next.Window<UserTransferWindow>());
        // Only the code is typed again; the account is still in the first field.
        next.Host.Type(fields[1], Code);
        next.Click(TextData.Window.UserTransferWindow_TransferButton);
        Assert.True(next.Shows(TextData.Window.UserTransferSuccessDialog_Title));
        next.Restart();

        Assert.Equal(account, UserCode);
        Assert.Equal(held, Holdings());
    }

    [Fact]
    public void Once_another_device_has_taken_the_save_over_the_old_title_says_so_and_shows_its_id_no_more()
    {
        using var old = TestGame.Start(Players.MidGame);
        var account = UserCode!;
        Upload(old, Code);
        old.Tap();
        // The save is uploaded but nobody has taken it yet, so the message is the one for a locked
        // save and the id stays on the title.
        Assert.True(old.Shows(TextData.Title.LockDownSaveDataLoginErrorWindow_Message));
        old.PressBack();
        Assert.True(old.Shows(TextData.Title.PlayerIdFormat, account));

        // The new device is closed at the end of the block, before the old one is used again.
        using (var next = NewDevice(old))
        {
            Transfer(next, account, Code);
            Assert.True(next.Shows(TextData.Window.UserTransferSuccessDialog_Title));
        }

        // The same tap as before now has to find out from the server that the save was taken over.
        old.Tap();
        Assert.True(old.Shows(TextData.Title.LockDownSaveDataTakenOver_Message));
        Assert.False(old.Shows(TextData.Title.LockDownSaveDataLoginErrorWindow_Message));
        Assert.False(old.Shows(TextData.Title.PlayerIdFormat, account));
    }

    [Fact]
    public void After_a_transfer_the_title_shows_the_id_of_the_account_it_brought()
    {
        using var old = TestGame.Start(Players.MidGame);
        var account = Offer(old);
        using var next = NewDevice(old);
        // Logging in gives the new device an account of its own, whose id the title must later
        // stop showing.
        next.PassTitle();
        var own = UserCode!;
        next.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        Assert.True(next.Shows(TextData.Title.PlayerIdFormat, own));

        Transfer(next, account, Code);
        // The first Close ends the success dialog, and the transfer window must go with it; the
        // second closes the menu, so that the title can be read.
        next.Click(TextData.Common.Close);
        Assert.Empty(next.FindAll<UserTransferWindow>());
        next.Click(TextData.Common.Close);

        Assert.True(next.Shows(TextData.Title.PlayerIdFormat, account));
        Assert.False(next.Shows(TextData.Title.PlayerIdFormat, own));
    }

    [Fact]
    public void A_busy_server_is_waited_for_with_the_seconds_told_and_then_the_save_moves()
    {
        using var old = TestGame.Start(Players.MidGame);
        var account = Offer(old);
        using var next = NewDevice(old);
        // The last argument is the wait in seconds that the player is told, 12.
        var busy = new ErrorBody(
            429, "TooManyRequests", PlayFabErrorCode.TooManyAttempts, "The server is busy: try again.", null, 12);

        using (old.Server.Answer("LoginWithCustomID", 429, JsonSerializer.Serialize(busy, Wire.Json)))
        {
            // With settle on, the click would wait for a transfer that cannot end while the server
            // keeps answering 429.
            Transfer(next, account, Code, settle: false);
            next.Host.StepUntil(() => next.Shows(TextData.Common.ServerBusy_Retrying, 12));
            next.Host.StepSeconds(5);
            // The countdown follows the game's time: 12 - 5 = 7.
            Assert.True(next.Shows(TextData.Common.ServerBusy_Retrying, 7));
        }

        // Login is answered normally again outside the block, so the retry after the countdown
        // goes through.
        next.Hurry(next.Settle);
        Assert.True(next.Shows(TextData.Window.UserTransferSuccessDialog_Title));
        Assert.False(next.Shows(TextData.Common.ServerBusy_Retrying, 1));
        Assert.False(next.Shows(TextData.Window.UserTransferFailedDialog_Title));
    }

    [Fact]
    public void A_failed_download_leaves_the_local_save_whole_and_nobody_logged_in()
    {
        using var old = TestGame.Start(Players.MidGame);
        var account = Offer(old);
        using var next = NewDevice(old);
        var own = UserCode;
        next.Host.ToleratesErrors = true;

        // Login works and only the file request fails, so the transfer stops halfway, with the
        // account known but no save brought.
        using (old.Server.Answer("GetFiles", 500, ""))
        {
            Transfer(next, account, Code);
        }

        // The failed transfer must undo its own login, or the game would go on as the other
        // account with the local save.
        Assert.False(Application.GetService<Services.BackendClient>().IsLoggedIn);
        next.Restart();
        Assert.Equal(own, UserCode);
    }

    [Fact]
    public void Deleting_the_account_needs_the_tick_and_starts_a_new_game()
    {
        using var game = TestGame.Start(Players.MidGame);
        var deleted = UserCode;
        game.OpenTitleMenu();
        game.Click(TextData.Title.MenuWindow_UserDelete);
        // Exactly one button is disabled before the box is ticked; Single fails for none as well
        // as for two.
        Assert.Single(game.FindAll<UIButton>(game.Window<UserDeleteWindow>()), button => !button.interactable);

        game.Click(TextData.Title.UserDeleteConfirmWindow_ConfimCheckBox);
        game.Click(TextData.Title.UserDeleteConfirmWindow_Button);
        game.Click(TextData.Common.Close);
        // The new game has to make a fresh account here, which is why the code differs and the
        // gold is 0.
        game.PassTitle();

        Assert.NotEqual(deleted, UserCode);
        Assert.Equal(0ul, UserResourceModel.Instance.Gold);
    }

    [Fact]
    public void The_delete_entry_shows_once_there_is_an_account_to_delete()
    {
        using var game = TestGame.Launch(Players.New);
        game.PassSplash();
        game.OpenTitleMenu();
        Assert.False(game.Shows(TextData.Title.MenuWindow_UserDelete));
        game.Click(TextData.Common.Close);

        // Passing the title creates the account, and the same menu must then show the entry.
        game.PassTitle();
        game.OpenTitleMenu();

        Assert.NotNull(UserCode);
        Assert.True(game.Shows(TextData.Title.MenuWindow_UserDelete));
    }

    [Fact]
    public void Clearing_the_cache_fetches_the_content_again_on_the_next_start()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.OpenTitleMenu();
        game.Click(TextData.Title.MenuWindow_CacheClearButton);
        // Cancelled once first, so that the dialog is shown to come up again and the second try
        // does the clearing.
        game.Click(TextData.Common.Cancel);
        game.Click(TextData.Title.MenuWindow_CacheClearButton);
        game.Click(TextData.Title.CacheClearConfirmDialog_DeleteButton);
        Assert.True(game.Shows(TextData.Title.CacheClearResultDialog_Message));
        game.Click(TextData.Common.Close);
        game.PressBack();
        // Counted after the clearing and before the title is passed, so that only requests made on
        // the way to home can raise it.
        var fetched = game.Server.Requests("/master/").Count;

        game.PassTitle();

        Assert.True(game.Server.Requests("/master/").Count > fetched);
        Assert.True(SystemModel.Instance.IsMasterLoaded);
        Assert.Equal(Scenes.Home, game.Scene);
    }

    [Theory]
    [InlineData("https://example.org/form?&", true)]
    [InlineData("https://example.org/form?&", false)]
    [InlineData(null, true)]
    public void The_contact_form_opens_with_the_machine_model_and_user_code_or_says_that_there_is_none(
        string? form,
        bool opens)
    {
        // Without a form no service is registered at all; otherwise the map holds a single
        // address, under English.
        object[] services = form is null ? [] : [new ContactForms(new[] { form }.ToDictionary(_ => Language.English))];
        using var game = TestGame.Start(Players.AfterTutorial, new() { Host = new() { Services = services } });
        // False stands for a machine that cannot open an address; the window must then give the
        // same message as without a form.
        game.Host.OpensUrls = opens;
        game.OpenTitleMenu();

        game.Click(TextData.Window.ContactConfirmWindow_Title);
        game.Click(TextData.Window.ContactConfirmWindow_Button);

        var opened = form is not null && opens;
        Assert.Equal(!opened, game.Shows(TextData.Window.ContactConfirmWindow_Unavailable));
        // The user code is expected at the very end of the address, after the model, which is
        // escaped and followed by "&".
        Assert.Equal(opened, game.Host.OpenedUrls.Exists(url => url.EndsWith($"724137268={UserCode}")));
        var model = $"1455135280={Uri.EscapeDataString(game.Host.DeviceModel)}&";
        Assert.Equal(opened, game.Host.OpenedUrls.Exists(url => url.Contains(model)));
    }

    [Fact]
    public void A_player_without_an_account_sends_the_contact_form_with_an_empty_user_code()
    {
        var forms = new ContactForms(new[] { "https://example.org/form?&" }.ToDictionary(_ => Language.English));
        var options = new TestGameOptions { HasDownloads = false, Host = new() { Services = [forms] } };
        using var game = TestGame.Launch(Players.New, options);
        game.PassSplash();
        game.OpenTitleMenu();

        game.Click(TextData.Window.ContactConfirmWindow_Title);
        game.Click(TextData.Window.ContactConfirmWindow_Button);

        Assert.Null(UserCode);
        // The address must stop right after the equals sign: a missing code leaves the field empty
        // but keeps it in the form.
        Assert.EndsWith("&entry.724137268=", Assert.Single(game.Host.OpenedUrls));
    }

    /// <summary>Every character, piece of equipment, item and currency, with its level, owner or amount.</summary>
    private static string[] Holdings() =>
    [
        .. UserCharacterModel.Instance.Characters.Select(held => $"{held.UniqueId} {held.CharacterId} {held.TotalExp}"),
        .. UserEquipmentModel.Instance.GetAllEquipments()
            .Select(held => $"{held.UniqueId} {held.EquipmentId} on {held.EquipTargetUniqueId}"),
        .. ItemMaster.GetAllRecords()
            .Where(item => item.ContentType is ContentType.Consumable or ContentType.Ticket or ContentType.Material
                or ContentType.Blueprint)
            .Select(item => $"{item.ItemId} x{UserContentsManager.Instance.GetNum(item.ContentType, item.ItemId)}"),
        $"gold {UserResourceModel.Instance.Gold}, crystal {UserResourceModel.Instance.Crystal}",
    ];

    /// <summary>Chooses a transfer code in the home menu and uploads, as a player does on the old device.</summary>
    private static void Upload(TestGame game, string code)
    {
        game.Click(TextData.Home.ButtonMenu);
        game.Click(TextData.Home.MenuWindow_UserTransfer);
        game.Host.Type(game.Find<UIInputField>(), code);
        var caption = game.Text(TextData.Window.TransferCodeWindow_PasswordButton);
        game.Click(game.Find<UIButton>(button => button.text == caption));
        // The upload starts only once the player accepts the dialog that follows the button.
        game.Click(game.Window<CommonDialog>().AcceptButton);
        Assert.True(game.Shows(TextData.Window.UploadSuccessDialog_Title));
        game.PressBack();
        // After the upload the old device does not return to home but ends on the title.
        Assert.Equal(Scenes.Title, game.Scene);
    }

    /// <summary>Does what the old device's transfer-code window does, and gives the user code.</summary>
    private static string Offer(TestGame game)
    {
        var backend = PlayFabManager.Instance;
        // The code is set before the file is sent, each call awaited in turn; no window is
        // touched, so the device stays in the scene it was in.
        game.Host.Await(backend.SetTransferCode(Code));
        game.Host.Await(backend.UploadFile(LocalDataManager.Instance.GetFilePath<SaveData>()));
        return UserCode!;
    }

    /// <summary>
    /// The profile is new and only the server is shared, so whatever reaches this device has come
    /// through that server.
    /// </summary>
    private static TestGame NewDevice(TestGame other) => TestGame.Start(Players.New, new() { Server = other.Server });

    /// <param name="settle">Whether to wait for the transfer to end, rather than only to press its button.</param>
    private static void Transfer(TestGame game, string account, string code, bool settle = true)
    {
        game.OpenTitleMenu();
        game.Click(TextData.Window.UserTransferWindow_Title);
        var fields = game.FindAll<UIInputField>(game.Window<UserTransferWindow>());
        // The first field takes the user code and the second the transfer code.
        game.Host.Type(fields[0], account);
        game.Host.Type(fields[1], code);
        if (settle)
        {
            game.Click(TextData.Window.UserTransferWindow_TransferButton);
        }
        else
        {
            var caption = game.Text(TextData.Window.UserTransferWindow_TransferButton);
            // The host's click takes the button itself and returns without waiting for the
            // transfer, so the button is looked up by its caption.
            game.Host.Click(game.Find<UIButton>(button => button.text == caption));
        }
    }
}
