/*
 * Builds the reward window at full size: the character at the left, the reward list at the right,
 * and the advertisement's note and button floating at the bottom of the list's area. The list
 * ignores layout and is stretched over that area, so SetAdsButton can lift its lower edge to make
 * room for them.
 */
using Modules.TextData;
using Orbelin.Client.Feature.NaviCharacter;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class ClearRewardWindow
{
    /// <summary>
    /// The two bottoms set here replace the field defaults of 155 and 125: with the offer shown the
    /// list ends one target size and a huge gap above the bottom, and without it at 0.
    /// </summary>
    public static new readonly Template<ClearRewardWindow> Template = new(window =>
    {
        (window.upperBottom, window.lowerBottom) = (Skin.TargetSize + Gap.Huge, 0);
        var list = window.List();
        window.scrollArea = list.Transform;
        return Skin.Window(
            title: Skin.Heading(TextData.Explore.RewardWindowTitle),
            body: Skin.Row(
                    (window.naviCharacterController = NaviCharacterController.Template.Create()).Fixed(width: 440),
                    Skin.Stack(
                            list.IgnoringLayout().Stretched(),
                            Skin.Column(
                                    window.adsNoticeText =
                                        Skin.Note(TextData.Explore.RewardWindow_AdsNotice).Centered(),
                                    window.showAdsButton = Skin.Button(
                                        ButtonKind.Reward,
                                        TextData.Explore.RewardWindow_AdsButton,
                                        Glyph.Advert))
                                .Spaced(Gap.Small).Centered().Floating(Anchor.Bottom))
                        .Share().Fixed(height: 3 * CellSize + 4 * Gap.Medium + Skin.TargetSize + Gap.Huge))
                .Spaced(Gap.Large),
            buttons: window.closeButton = Skin.Button(ButtonKind.Positive, TextData.Common.OK),
            size: WindowSize.Full,
            animation: window.animationController = Skin.WindowAnimation());
    });
}
