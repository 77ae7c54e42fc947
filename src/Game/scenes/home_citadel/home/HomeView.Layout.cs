/*
 * Builds the object tree of the guild hall and fills the view's control fields on the way. The
 * Template delegate puts together scenery, floating controls and bars, while Clock, Tips,
 * CharacterInfo and Pennant each build one group and assign its fields. Initialize and Prepare
 * read those fields, so the delegate has to run before them. Controls and bars are locals, because
 * the full-screen view needs the same two objects in order to hide them.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Feature;
using Orbelin.Client.Feature.Badge;
using Orbelin.Client.Feature.BonusBoost;

namespace Orbelin.Client.Scene.Home;

public sealed partial class HomeView
{
    public static readonly Template<HomeView> Template = new(view =>
    {
        // This button lies within the controls and fades with them. The tap area stays outside
        // both hidden groups, so that it can still take the click that brings them back.
        var fullButton = Skin.IconButton(Glyph.Eye).Pinned(Anchor.BottomRight, -76);
        var screenButton = Skin.TapArea();
        var bars = Skin.Stack(HeaderView.Template.Create(), view.Footer = FooterView.Template.Create())
            .Named("Bars").Stretched();
        var controls = Skin.Stack(
            Skin.Column(view.Clock(), view.bonusBoostIconController = BonusBoostIconController.Template.Create())
                .Aligned(Anchor.TopLeft).Floating(Anchor.TopLeft),
            view.tips = view.Tips().Pinned(Anchor.BottomLeft),
            view.characterInfoObject = view.CharacterInfo().Floating(Anchor.Bottom),
            view.Pennant().Floating(Anchor.TopRight, y: Gap.Wide),
            fullButton);
        return Skin.MainScene(
                scenery: Skin.Stack(
                    view.hall = Hall().Stretched(),
                    view.swapIllustrationView = SwapIllustrationView.Template.Create().At(0, 58)),
                content: controls,
                header: bars,
                footer: null)
            .Containing(screenButton)
            .With(view.illustrationFullScreenView = new(fullButton, screenButton, [controls, bars]));
    });

    /// <summary>
    /// The flicker starts and ends at an alpha of 0.3, so the loop closes without a jump.
    /// </summary>
    private static EngineObject Hall() => Skin.Stack(
        Skin.Backdrop(SkinArt.Picture("hall")),
        Skin.Glow(560).At(-620, -90).With(new Animator
        {
            Controller =
            [
                new AnimationClip("Flicker")
                    .Alpha((0, 0.3f), (0.4f, 0.5f), (0.7f, 0.35f), (1.3f, 0.55f), (2, 0.3f)).Looping(),
            ],
        }),
        Skin.Embers(new Vector2(120, 30), rate: 3, lifetime: (1, 2)).At(-620, -110),
        Skin.Embers(new Vector2(1700, 500), rate: 2, lifetime: (5, 9)).At(0, -120));

    /// <summary>
    /// The dashes stand until the first tick of the one-second interval in Initialize, as Prepare
    /// does not write the time.
    /// </summary>
    private EngineObject Clock() => Skin.Counter(
        Glyph.Clock,
        timeText = Skin.Number(TextSize.Heading).Centered().Configured(time => time.text = "--:--")).AtLeast(208);

    private EngineObject Tips() =>
        Skin.Speech(tipsText = Skin.Text().OfSize(TextSize.Note), Skin.Text(TextData.Home.TipsLabel)).Sized(504, 208);

    /// <summary>
    /// Prepare hides both arrows when there are fewer than two characters; the plate between them
    /// stays.
    /// </summary>
    private EngineObject CharacterInfo() => Skin.Row(
        prevButton = Skin.IconButton(Glyph.Left),
        Skin.Plate(
                nameText = Skin.Heading().OneLine().Centered().Share(),
                detailButton = Skin.IconButton(Glyph.Search))
            .Padded(new Insets(Gap.Wide, 0, 0, 0)).Fixed(640, Skin.TargetSize),
        nextButton = Skin.IconButton(Glyph.Right)).Spaced(Gap.Small);

    /// <summary>
    /// The cloth ignores the layout and stretches over the column, so only the four buttons are
    /// spaced and padded. Mission and gift carry a badge, which UpdateMissionBadge and
    /// UpdateGiftBadge fill.
    /// </summary>
    private EngineObject Pennant() => Skin.Column(
            Skin.Picture(SkinArt.Picture("pennant")).Configured(cloth => cloth.Image.Fit = ImageFit.Stretch)
                .IgnoringLayout().Stretched(),
            missionButton = Badged(Skin.MenuButton(Glyph.Mission, TextData.Home.ButtonMission), out missionBadge),
            giftButton = Badged(Skin.MenuButton(Glyph.Gift, TextData.Home.ButtonGift), out giftBadge),
            adSenseButton = Skin.MenuButton(Glyph.Advert, TextData.Home.ButtonAdsense),
            menuButton = Skin.MenuButton(Glyph.Settings, TextData.Home.ButtonMenu))
        .Spaced(Gap.Medium).Padded(new Insets(Gap.Large, Gap.Wide, Gap.Large + 4, 72));

    /// <summary>
    /// Hands back the button and passes the badge out, so that one expression can place the button
    /// in the column and assign both fields.
    /// </summary>
    private static UIButton Badged(UIButton button, out BadgeView badge) =>
        button.Containing(badge = BadgeView.Template.Create().Pinned(Anchor.TopRight, -Gap.Medium));
}
