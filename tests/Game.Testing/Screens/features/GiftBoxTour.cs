/*
 * Sends two gifts through the server's operator, restarts the game, and receives them one after
 * the other, with pictures of the filled box, the first receipt and the emptied box.
 */
using Backend;
using Constants;
using Modules.TextData;
using Orbelin.Client.Feature.GiftBox;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Game.Testing.Screens;

/// <summary>Two gifts from the operator, one taken, and the box when it is empty.</summary>
public sealed class GiftBoxTour : Tour
{
    protected override void Walk()
    {
        var player = UserModel.Instance.UserCode!;
        Game.Server.Operator.SendGift(player, new Gift(
            "Home-LoginBonusWindowTitle",
            new GiftContent(GiftContentType.Crystal, ItemConstants.CrystalId, 300),
            new GiftContent(GiftContentType.Ticket, ItemConstants.SkipTicketId, 5),
            new GiftContent(GiftContentType.Gold, ItemConstants.GoldId, 1000))
        { Lifetime = TimeSpan.FromDays(7) });
        // Unlike the first gift, this one has a single content and leaves Lifetime unset.
        Game.Server.Operator.SendGift(player, new Gift(
            "Welcome back",
            new GiftContent(GiftContentType.Gold, ItemConstants.GoldId, 100)));
        // The gifts were added on the server's side while the game ran, so it starts anew before
        // the box is opened.
        Game.Restart();

        Game.Click(TextData.Home.ButtonGift);
        Show<GiftBoxWindow>();
        Game.Click(TextData.Home.GiftBoxWindow_ReceiveButton);
        Show<CommonDialog>("Received");
        Game.Click(TextData.Common.Close);
        // The first click took one gift, so this one takes the other and leaves the box empty.
        Game.Click(TextData.Home.GiftBoxWindow_ReceiveButton);
        Game.Click(TextData.Common.Close);
        Show<GiftBoxWindow>("Empty");
    }
}
