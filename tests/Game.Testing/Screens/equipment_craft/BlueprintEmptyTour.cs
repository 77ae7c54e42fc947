/*
 * Opens the craft scene for a player whose setup finishes the tutorial and updates the last login
 * but adds no blueprint, and shows the panel that stands there instead of recipes.
 */
using Orbelin.Client.Model;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Tutorial;

namespace Game.Testing.Screens;

public sealed class BlueprintEmptyTour : Tour
{
    private static readonly Player WithoutBlueprints = Players.New.With(() =>
    {
        TutorialManager.Instance.Finish();
        UserModel.Instance.UpdateLastLogin();
    });

    protected override TestGame Start(TestGameOptions options) => TestGame.Start(WithoutBlueprints, options);

    protected override void Walk()
    {
        Game.GoTo(new CraftSceneArgument());
        Show<BlueprintEmptyPanel>();
    }
}
