using Constants;
using Game.Testing;
using Modules.TextData;
using Orbelin.Client;

namespace Game.Tests.GameUI.Bars;

public sealed class HeaderTests
{
    [Theory]
    [InlineData(Language.Korean)]
    [InlineData(Language.Spanish)]
    [InlineData(Language.SimplifiedChinese)]
    public void Every_header_names_its_scene_in_the_language_just_chosen(Language language)
    {
        using var game = TestGame.Start(Players.MidGame);
        game.Click(TextData.Home.ButtonMenu);
        game.Click(TextData.Home.MenuWindow_Language);
        game.Click(LanguageName(language));
        game.Click(TextData.Window.LangageSelectWindow_Button);

        Assert.Equal(language, LangageManager.Instance.Current);
        Assert.All(MainScenes.All.Append(Scenes.Home), scene =>
        {
            game.GoTo(MainScenes.ArgumentOf(scene));
            Assert.Equal(game.Text(MainScenes.NameOf(scene)), HeaderTitle(game));
        });
    }

    private static TextData.Common LanguageName(Language language) => language switch
    {
        Language.Korean => TextData.Common.Language_Korean,
        Language.Spanish => TextData.Common.Language_Spanish,
        _ => TextData.Common.Language_SimplifiedChinese,
    };

    private static string HeaderTitle(TestGame game)
    {
        var header = game.FindAll<Orbelin.Client.Feature.HeaderView>().Single();
        return game.FindAll<UIText>(header).First().text;
    }
}
