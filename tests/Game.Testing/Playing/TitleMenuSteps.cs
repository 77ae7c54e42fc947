using Constants;
using Modules.TextData;
using Orbelin.Client.Model;

namespace Game.Testing;

public static class TitleMenuSteps
{
    /// <summary>Returns to the title, unless the game is there, and opens its menu.</summary>
    public static void OpenTitleMenu(this TestGame game)
    {
        if (game.Scene != Scenes.Title)
        {
            game.Do(() => SystemModel.Instance.ForceTransitionToTitle());
        }

        game.Click(TextData.Title.MenuButton);
    }
}
