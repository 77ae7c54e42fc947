using Constants;
using Game.Testing;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Home;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;

namespace Game.Tests.GameUI.Bars;

public sealed class HeaderTests
{
    private static readonly (SceneArgument Scene, TextData.Common Name)[] MainScenes =
    [
        (new HomeSceneArgument(), TextData.Common.FooterHome),
        (new QuestSceneArgument(), TextData.Common.FooterQuest),
        (new CitadelSceneArgument(), TextData.Common.FooterCitadel),
        (new EquipmentSceneArgument(), TextData.Common.FooterEquipment),
        (new CraftSceneArgument(), TextData.Common.FooterCraft),
        (new GachaSceneArgument(), TextData.Common.FooterGacha),
        (new ShopSceneArgument(), TextData.Common.FooterShop),
    ];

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
        Assert.All(MainScenes.Concat(MainScenes.Take(1)), main =>
        {
            game.GoTo(main.Scene);
            Assert.Equal(game.Text(main.Name), HeaderTitle(game));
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
