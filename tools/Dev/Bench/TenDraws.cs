using Game.Testing;
using Modules.TextData;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Gacha;

namespace Dev.Bench;

/// <summary>
/// Ten-draws one after another, as a player taps through them: the draw, its confirmation, the presentation and its
/// results, and back to the draws' page. Between the taps every frame plays the presentation.
/// </summary>
internal static class TenDraws
{
    private const uint TenDrawId = 100002;

    // The press is let go on the frame after it.
    private static Vector2? pressed;

    public static TestGame Open(TestGameOptions options)
    {
        pressed = null;
        var game = TestGame.Start(Players.MidGame, options);
        game.GoTo(new GachaSceneArgument());
        game.Host.StepSeconds(2);
        return game;
    }

    public static void Play(TestGame game, int frame)
    {
        var input = game.Host.Runtime.Input;
        if (pressed is { } at)
        {
            input.Enqueue(new InputEvent.PointerUp(at));
            pressed = null;
            return;
        }

        if (!game.IsIdle)
        {
            return;
        }

        if (game.TopWindow is CommonDialog && !game.Shows(TextData.Common.Yes))
        {
            // The news of a new adventurer.
            input.Enqueue(new InputEvent.KeyDown(Key.Escape));
            return;
        }

        if (NextTarget(game) is { } target && game.Host.CanClick(target))
        {
            pressed = game.Host.PointOn(target);
            input.Enqueue(new InputEvent.PointerDown(pressed.Value));
        }
    }

    private static Entity? NextTarget(TestGame game)
    {
        if (game.TopWindow is CommonDialog)
        {
            return Label(game, TextData.Common.Yes);
        }

        return (Entity?)Label(game, TextData.Gacha.ReturnGachaTop)
            ?? game.FindAll<GachaButtonView>().FirstOrDefault(button => button.GachaId == TenDrawId)?.Button;
    }

    private static Label? Label(TestGame game, Enum key)
    {
        var text = game.Text(key);
        return game.Host.ShownLabels().LastOrDefault(label => label.Text == text || label.VisibleText == text);
    }
}
