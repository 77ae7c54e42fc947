using Game.Testing.Screens;
using Orbelin.Client;
using Orbelin.Client.Scene.Explore;
using Orbelin.Client.Scene.Home;

namespace Game.Tests.ExploreScenes;

public sealed class BattleBackdropTests
{
    private const uint ThreeFloors = 101001;

    /// <summary>
    /// The dungeon's picture covers the screen, so the picture behind every scene under it would fill a screenful of
    /// pixels that nobody sees, on every frame of the fight.
    /// </summary>
    [Fact]
    public void The_dungeons_picture_stands_in_for_the_picture_behind_every_scene_until_the_player_leaves()
    {
        using var game = ExploreSteps.StartInBattle(Players.AfterTutorial, ThreeFloors);
        game.AutoAtFullSpeed();
        var view = game.Find<BattleBackgroundView>();
        var frames = new List<(bool Own, bool Shared)>();
        for (var frame = 0; frame < 300; frame++)
        {
            game.Host.Step(1);
            var shown = game.Host.ShownGraphics();
            frames.Add((
                shown.Any(graphic => graphic.Owner.IsWithin(view)),
                shown.Any(graphic => graphic.Owner.IsWithin(Background.Instance!))));
        }

        Assert.All(frames, each => Assert.Equal((true, false), each));

        game.GoTo(new HomeSceneArgument());
        Assert.Contains(game.Host.ShownGraphics(), graphic => graphic.Owner.IsWithin(Background.Instance!));
    }
}
