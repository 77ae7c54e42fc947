/*
 * Builds the battle screen's object tree and fills the view's fields while doing so. The battle
 * and its controls sit under mainRoot and the result beside it, so OnPhaseChange can switch
 * between them. The helper methods for the bar, the auto button and the boss band each assign
 * their own fields, so they have to be called from the template for those fields to be set.
 */
using Modules.Animation;
using Modules.TextData;
using Orbelin.Battle.View;

namespace Orbelin.Client.Scene.Explore;

public sealed partial class ExploreView
{
    public const float TopBarHeight = 112;
    /// <summary>
    /// Together with TopBarHeight this also sets the margins of the enemy view, so changing either
    /// one moves the foes.
    /// </summary>
    public const float PartyHeight = 232;

    /// <summary>The foes stand to the right of the log's column.</summary>
    private const float FoesLeft = Gap.Wide + BattleLogView.Width + Gap.Large;

    public static readonly Template<ExploreView> Template = new(view =>
    {
        view.logHistoryWindowTemplate = LogHistoryWindow.Template;
        view.menuWindowTemplate = MenuWindow.Template;
        // Kept in a local too, because the result view is given this same instance and the stack
        // places it further down.
        var transition = view.transitionScreenView = TransitionScreenView.Template.Create().Stretched();
        // One controller shared by the enemy view, the party view and the status icons, so all
        // three look up the same units.
        var units = view.unitViewController = new UnitViewController();
        var numbers = view.damageController = new DamageController();
        // Later children lie over earlier ones. The wipe therefore covers both the battle and the
        // result, and the floor banner shows above the wipe. Within mainRoot the tap area comes
        // first, beneath the bar, so that the buttons get their own taps.
        return Skin.Stack(
                view.backgroundView = BattleBackgroundView.Template.Create(),
                view.mainRoot = Skin.Stack(
                        view.screenButton = Skin.TapArea().Silent(),
                        view.enemyView = EnemyView.Template.Create().Using(units, numbers)
                            .Stretched(FoesLeft, TopBarHeight + Gap.Large, Gap.Wide, PartyHeight + Gap.Medium),
                        view.partyView = PartyView.Template.Create().Using(units),
                        view.logView = BattleLogView.Template.Create(),
                        view.TopBar(),
                        view.BossWarningBand())
                    .Stretched(),
                view.resultView = ExploreResultView.Template.Create().Using(transition).Stretched().Inactive(),
                transition,
                view.floorView = ExploreFloorView.Template.Create().Stretched().Inactive(),
                new EngineObject("Units").With(units).Inactive(),
                new EngineObject("Numbers").With(numbers).Inactive(),
                new EngineObject("StatusIcons")
                    .With(view.statusIconController = new() { UnitViewController = units })
                    .Inactive())
            .Stretched();
    });

    /// <summary>
    /// Spans the full width and hangs 112 down from the top edge, which is why the offset is
    /// negative.
    /// </summary>
    private EngineObject TopBar() => Skin.Row(
            storageView = ExploreStorageView.Template.Create(),
            Skin.Spacer(),
            logHistoryButton = Skin.Button(ButtonKind.Normal, TextData.Explore.ButtonLog, Glyph.Book).Compact(),
            AutoButton(),
            menuButton = Skin.Button(ButtonKind.Normal, TextData.Explore.ButtonMenu, Glyph.Menu).Compact())
        .Named("TopBar").Spaced(Gap.Medium).Padded(Gap.Wide, Gap.Medium)
        .Pivoted(Anchor.Top).Spanning(Anchor.TopLeft, Anchor.TopRight, offsetMin: new(0, -TopBarHeight));

    private UIButton AutoButton()
    {
        // Made without a label: SetAutoButtonText writes it and picks the arrows, which both start
        // hidden.
        autoButton = Skin.Button(ButtonKind.Normal, glyph: Glyph.Play).Compact();
        return autoButton.Containing(
            autoSpeed1Root = Skin.Icon(Glyph.Fast, IconSize.Small).Owner.Inactive(),
            autoSpeed2Root = Skin.Row(Skin.Icon(Glyph.Fast, IconSize.Small), Skin.Icon(Glyph.Fast, IconSize.Small))
                .Spaced(-Gap.Medium).Inactive());
    }

    private EngineObject BossWarningBand()
    {
        // A strip 192 high across the middle, 96 to each side of the centre line. It takes no
        // raycasts, so it does not catch taps while it shows.
        var band = Skin.Column(
                Skin.Title(TextData.Explore.BossWarning_Warning).Colored(Palette.Loss),
                Skin.Heading(TextData.Explore.BossWarning_Boss).Centered())
            .Spaced(Gap.Small).Centered()
            .With(new Image { Color = Palette.Night.WithAlpha(0.78f), RaycastTarget = false })
            .Padded(0, Gap.Large)
            .Pivoted(Anchor.Center).Spanning(Anchor.Left, Anchor.Right, new(0, -96), new(0, 96));
        var glow = Skin.Glow(900).Colored(Palette.Loss);
        // The band opens by 0.2 seconds, holds to 2.3 and shuts at 2.6, while the glow peaks three
        // times, at 0.3, 1.1 and 1.9. BossWarning plays the clip by this name, so the two strings
        // must match.
        var warning = new AnimationClip("Warning")
            .ActiveBetween(0, 2.6f)
            .On(band).ScaleY((0, 0), (0.2f, 1, Ease.OutBack), (2.3f, 1), (2.6f, 0, Ease.InQuad))
            .On(glow).Alpha((0, 0), (0.3f, 0.9f), (0.7f, 0.3f), (1.1f, 0.9f), (1.5f, 0.3f), (1.9f, 0.9f), (2.6f, 0));
        return Skin.Stack(glow, band)
            .Named("BossWarning").With(bossWarningAnim = new AnimationPlayer(warning)).Stretched().Inactive();
    }
}
