/*
 * Builds the login bonus window, with the staff character beside two large thumbnails, one for
 * crystals and one for skip tickets, and the close and advertise buttons below. The thumbnails are
 * filled later by LoadReward, and Prepare decides whether the advertise button is shown.
 */
using Modules.TextData;
using Orbelin.Client.Feature.AdSense;
using Orbelin.Client.Feature.NaviCharacter;

namespace Orbelin.Client.LoginBonus;

public sealed partial class LoginBonusWindow
{
    private const float RewardSize = 224;

    public static readonly Template<LoginBonusWindow> Template = new(window =>
    {
        // Only the template is kept here. DisplayAdSense creates the window from it on demand, so
        // nothing is built for a player who does not ask for the offers.
        window.adSenseWindowTemplate = AdSenseWindow.Template;
        return Skin.Window(
            title: Skin.Heading(TextData.Home.LoginBonusWindowTitle),
            body: Skin.Split(
                (window.naviCharacterController = NaviCharacterController.Template.Create()).Share(2),
                Skin.Well(Skin.Row(
                            window.crystalThumbnail = Skin.Thumbnail(RewardSize),
                            window.skipTicketThumbnail = Skin.Thumbnail(RewardSize))
                        .Spaced(Gap.Huge))
                    .Centered().Share(3)),
            buttons: Skin.Row(
                window.closeButton = Skin.Button(ButtonKind.Negative, TextData.Common.Close),
                window.advertiseButton =
                    Skin.Button(ButtonKind.Positive, TextData.Home.LoginBonusAdvertiseButton, Glyph.Advert)),
            size: WindowSize.Large with { Height = 800 },
            animation: window.animationController = Skin.WindowAnimation());
    });
}
