/*
 * Builds the view around one backdrop image, whose sprite SetBackground replaces.
 */
namespace Orbelin.Client.Scene.Explore;

public sealed partial class BattleBackgroundView
{
    public static readonly Template<BattleBackgroundView> Template = new(view =>
        view.backgroundImage = Skin.SceneBackdrop());
}
