/*
 * Clicks through the footer from Home and checks that each button reaches its scene, while the
 * button of the current scene starts no transition.
 */
using Constants;
using Orbelin.Client;
using Orbelin.Client.Feature;

namespace Game.Tests.GameUI.Bars;

public sealed class FooterTests
{
    [Fact]
    public void Each_button_leads_to_its_own_scene_and_the_current_one_stays_put()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        Assert.Equal(Scenes.Home, game.Scene);

        game.Host.Click(game.Find<FooterView>().ButtonOf(Scenes.Home));
        game.Host.Step();
        Assert.False(SceneManager.Instance.IsTransition, "Home left for itself.");

        // Home goes last because the test starts there: its button can only cause a change once
        // another scene has been visited.
        Assert.All([.. MainScenes.All.Skip(1), Scenes.Home], scene =>
        {
            game.Click(game.Find<FooterView>().ButtonOf(scene));
            Assert.Equal(scene, game.Scene);
        });
    }
}
