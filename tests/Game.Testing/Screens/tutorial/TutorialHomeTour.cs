/*
 * Walks a new player through the welcome talk and a second line, up to the cursor on the footer's
 * gacha button. Nothing is clicked on the way; taps alone carry the talk forward.
 */
using Constants;
using Orbelin.Client.Feature;
using Orbelin.Client.Tutorial;

namespace Game.Testing.Screens;

/// <summary>A new guildmaster's welcome, up to the way to the gacha.</summary>
public sealed class TutorialHomeTour : Tour
{
    protected override bool HearsTalks => true;

    protected override TestGame Start(TestGameOptions options) => TestGame.Start(Players.New, options);

    protected override void Walk()
    {
        var overlay = Game.Find<TutorialObject>();
        Game.Host.StepSeconds(0.3);
        Show<TutorialGuildStaff>("Welcome", overlay);
        Game.TapThrough(2);
        // Lets a second pass before the next line is shown.
        Game.Hurry(() => Game.Host.StepSeconds(1));
        Show<TutorialGuildStaff>("Aside", overlay);
        Game.TapThrough(1);
        Show<TutorialCursor>("GachaButton", Game.Find<FooterView>().ButtonOf(Scenes.Gacha));
    }
}
