/*
 * Walks the home scene and then the upload of a save. A gift is sent on the server before the game
 * restarts, so that it is waiting when the home scene opens. From the menu the tour reaches the
 * transfer window, where WalkUpload tries two codes that are turned down and one that is accepted.
 * The upload comes last because the save is then taken over, and the final login is answered with
 * a refusal.
 */
using System.Text.Json;
using Backend;
using Contract;
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Home;
using PlayFab;

namespace Game.Testing.Screens;

/// <summary>The guild hall with a gift waiting, its full view, the menu, and a save uploaded for a transfer.</summary>
public sealed class HomeTour : Tour
{
    protected override void Walk()
    {
        var gold = new GiftContent(GiftContentType.Gold, ItemConstants.GoldId, 100);
        // The gift goes to the current user's code and must be sent before the restart below,
        // which loads the home scene anew.
        Game.Server.Operator.SendGift(UserModel.Instance.UserCode!, new Gift("Product-Gold", gold));
        Game.Restart();
        Game.Host.StepSeconds(1.1);
        Show<HomeScene>();

        Game.Click(Glyph.Eye);
        Show<HomeScene>("FullView", reachable: Game.Find<SwapIllustrationView>());
        // A tap leaves the full view, so that the menu button can be clicked.
        Game.Tap();

        Game.Click(TextData.Home.ButtonMenu);
        Show<MenuWindow>();
        Game.Click(TextData.Home.MenuWindow_UserTransfer);
        Show<TransferCodeWindow>();
        WalkUpload();
    }

    /// <summary>The code's rule, the question before the lock, and the title once the save has moved on.</summary>
    private void WalkUpload()
    {
        // The field is found once and typed into three times, as the transfer window stays open
        // beneath the dialogs.
        var field = Game.Find<UIInputField>();
        var upload = Game.Text(TextData.Window.TransferCodeWindow_PasswordButton);
        // Each code leads to a different dialog: "lantern" is refused as weak, "password" as
        // common, and "moth and flame" goes on to the question before the upload.
        Game.Host.Type(field, "lantern");
        Game.Click(Game.Find<UIButton>(button => button.text == upload));
        Show<CommonDialog>("WeakTransferCode");
        Game.PressBack();
        Game.Host.Type(field, "password");
        Game.Click(Game.Find<UIButton>(button => button.text == upload));
        Show<CommonDialog>("CommonTransferCode");
        Game.PressBack();
        Game.Host.Type(field, "moth and flame");
        Game.Click(Game.Find<UIButton>(button => button.text == upload));
        Show<CommonDialog>("UploadConfirm");
        Game.Click(Game.Window<CommonDialog>().AcceptButton);
        Show<CommonDialog>("UploadSuccess");
        Game.PressBack();

        var refusal = new ErrorBody(401, "Unauthorized", PlayFabErrorCode.WrongCredentials, "No such device.");
        // The prepared 401 answers the login only within this scope, so the tap that starts the
        // login and the dialog it brings must both stay inside it.
        using (Game.Server.Answer("Login", 401, JsonSerializer.Serialize(refusal, Wire.Json)))
        {
            Game.Tap();
            Show<CommonDialog>("SaveTakenOver");
        }
    }
}
