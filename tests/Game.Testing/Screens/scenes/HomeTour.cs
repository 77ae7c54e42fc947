using Backend;
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Home;

namespace Game.Testing.Screens;

/// <summary>The guild hall with a gift waiting, its full view, and the menu.</summary>
public sealed class HomeTour : Tour
{
    protected override void Walk()
    {
        var gold = new GiftContent(GiftContentType.Gold, ItemConstants.GoldId, 100);
        Game.Server.Operator.SendGift(UserModel.Instance.UserCode!, new Gift("Product-Gold", gold));
        Game.Restart();
        Game.Host.StepSeconds(1.1);
        Show<HomeScene>();

        Game.Click(Glyph.Eye);
        Show<HomeScene>("FullView", reachable: Game.Find<SwapIllustrationView>());
        Game.Tap();

        Game.Click(TextData.Home.ButtonMenu);
        Show<MenuWindow>();
        Game.Click(TextData.Home.MenuWindow_UserTransfer);
        Show<TransferCodeWindow>();
    }
}
