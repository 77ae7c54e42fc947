/*
 * Builds a small canvas for each kind of text or layout fault and checks that ScreenCheck reports
 * it. Each canvas is destroyed before the next is built, so a case can't inherit faults from the
 * one before.
 */
using Game.Testing.Screens;
using Orbelin.Client;

namespace Game.Tests.Screens;

public sealed class ScreenCheckTests
{
    [Fact]
    public void Each_kind_of_fault_is_reported()
    {
        using var game = TestGame.Launch(Players.New);
        game.PassSplash();
        (Func<Entity[]> Parts, string Fault)[] cases =
        [
            (() => [Text("Common-OK")], "raw key"),
            (() => [Text("{0:N0} gold")], "placeholder"),
            (() => [Text("\U0010FFFD")], "no glyph"),
            (() => [Text("Overflowing text").Sized(80, 40)], "overflows"),
            // Too narrow for "Open Quests.", so that no choice of breaks spares a word a line of its own.
            (() => [Text("Time for some work. Open Quests.").Sized(130, 400)], "left alone on"),
            (() => [Skin.Icon()], "no sprite"),
            (() => [Skin.IconButton(Glyph.Close).At(950, 0)], "off the screen"),
            (() => [Skin.IconButton(Glyph.Close), Skin.Dimmer()], "cannot reach"),
        ];

        // The parts come from a delegate, so they are built only when their turn comes, in the
        // running game.
        foreach (var (parts, fault) in cases)
        {
            var canvas = Skin.Canvas(parts());
            game.Settle();

            // Assert.Single wants exactly one finding, so a case that trips a second check fails
            // even when the expected fault is reported too.
            Assert.Contains(fault, Assert.Single(new ScreenCheck(game).FindFaults(reachable: canvas)));
            game.Do(() => canvas.Owner.Destroy());
        }

        static UIText Text(string text) => Skin.Text().Sized(600, 60).Configured(label => label.text = text);
    }
}
