/*
 * Checks the header's scene title after a language change made through the menu, and its crystal
 * and gold figures in different languages. Both tests start a mid-game player and read the texts
 * under the one HeaderView on screen. The title test walks through all main scenes, so a header
 * that kept its old language would show up in any of them.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature;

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

        // Confirms the switch first; otherwise a title in the old language would match the old
        // text and prove nothing.
        Assert.Equal(language, LangageManager.Instance.Current);
        Assert.All(MainScenes.All.Append(Scenes.Home), scene =>
        {
            game.GoTo(MainScenes.ArgumentOf(scene));
            Assert.Equal(game.Text(MainScenes.NameOf(scene)), HeaderTitle(game));
        });
    }

    // Whatever the machine's own culture, as the texts' language writes numbers.
    [Theory]
    [InlineData(Language.English, "1,500", "1,000,000")]
    [InlineData(Language.Spanish, "1500", "1\u00A0000\u00A0000")]
    public void The_header_groups_crystals_and_gold_as_the_language_writes_numbers(
        Language language, string crystals, string gold)
    {
        using var game = TestGame.Start(Players.MidGame, new TestGameOptions { Language = language });

        game.Do(() => (UserResourceModel.Instance.Crystal, UserResourceModel.Instance.Gold) = (1500, 1_000_000));

        var shown = game.FindAll<UIText>(game.FindAll<HeaderView>().Single()).Select(text => text.text).ToList();
        Assert.Contains(crystals, shown);
        Assert.Contains(gold, shown);
    }

    /// <summary>
    /// Any language other than Korean and Spanish falls through to Simplified Chinese, so a new
    /// case in the theory needs its own arm here.
    /// </summary>
    private static TextData.Common LanguageName(Language language) => language switch
    {
        Language.Korean => TextData.Common.Language_Korean,
        Language.Spanish => TextData.Common.Language_Spanish,
        _ => TextData.Common.Language_SimplifiedChinese,
    };

    /// <summary>
    /// Takes the first text found under the header as the title, so it depends on the order in
    /// which the header's texts are found.
    /// </summary>
    private static string HeaderTitle(TestGame game)
    {
        var header = game.FindAll<HeaderView>().Single();
        return game.FindAll<UIText>(header).First().text;
    }
}
