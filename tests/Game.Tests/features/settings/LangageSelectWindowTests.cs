/*
 * Drives the language window from the home menu, first picking without confirming and then
 * confirming a change. Choice reads the state of the open window, the picked entry and whether the
 * change button works, so the first test can compare both after a click. The second test leaves a
 * gacha scene alive behind the home scene and checks what a confirmed change does to it.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.Langage;
using Orbelin.Client.Scene.Gacha;

namespace Game.Tests.Features;

public sealed class LangageSelectWindowTests
{
    [Fact]
    public void Only_another_language_can_be_changed_to_and_a_window_closed_after_a_pick_changes_nothing()
    {
        using var game = TestGame.Start(Players.AfterTutorial, new() { Language = Language.English });
        game.Click(TextData.Home.ButtonMenu);
        game.Click(TextData.Home.MenuWindow_Language);
        var window = game.Window<LangageSelectWindow>();
        // The entries must follow the declared order of the enumeration as well as cover it.
        Assert.Equal(Enum.GetValues<Language>(), game.FindAll<LangageSelectItem>(window).Select(item => item.Language));
        Assert.Equal((Language.English, false), Choice(game, window));

        game.Click(TextData.Common.Language_Spanish);
        Assert.Equal((Language.Spanish, true), Choice(game, window));
        // A second click on the picked entry must leave it picked; it is no toggle, or no entry
        // would be on and Choice would fail.
        game.Click(TextData.Common.Language_Spanish);
        Assert.Equal((Language.Spanish, true), Choice(game, window));
        game.Click(TextData.Common.Language_English);
        Assert.Equal((Language.English, false), Choice(game, window));

        game.Click(TextData.Common.Language_Korean);
        Assert.Equal((Language.Korean, true), Choice(game, window));
        // Korean is picked but not confirmed, so going back has to leave English as the current
        // language.
        game.PressBack();
        game.Host.StepUntil(() => !window.IsAlive(), description: "the language window to close");
        Assert.Equal(Language.English, LangageManager.Instance.Current);
        Assert.True(game.Shows(TextData.Home.MenuWindow_Language));
    }

    [Fact]
    public void A_change_goes_on_in_the_same_scene_and_builds_one_kept_from_before_again()
    {
        using var game = TestGame.Start(Players.MidGame, new() { Language = Language.English });
        game.GoTo(MainScenes.ArgumentOf(Scenes.Gacha));
        // Held from the first visit, so that its end can be seen after the change.
        var keptGacha = game.Find<GachaScene>();
        game.GoTo(MainScenes.ArgumentOf(Scenes.Home));

        game.Click(TextData.Home.ButtonMenu);
        game.Click(TextData.Home.MenuWindow_Language);
        game.Click(TextData.Common.Language_Spanish);
        game.Click(TextData.Window.LangageSelectWindow_Button);

        // The player stays at home, while the kept gacha scene is gone and has to be built anew on
        // the next visit.
        Assert.Equal((Scenes.Home, false), (game.Scene, keptGacha.IsAlive()));
        Assert.True(game.Shows(TextData.Home.ButtonMenu));
        game.GoTo(MainScenes.ArgumentOf(Scenes.Gacha));
        Assert.True(game.Shows(TextData.Gacha.GachaRatio));
    }

    /// <summary>The one entry that is on, and whether the change button can be pressed.</summary>
    private static (Language Picked, bool CanChange) Choice(TestGame game, LangageSelectWindow window)
    {
        // Fails when no entry or more than one is on, so each call also checks that exactly one is
        // picked.
        var picked = Assert.Single(game.FindAll<LangageSelectItem>(window), item => item.IsOn).Language;
        // The button is found by its text in the current language, so this only works while that
        // text occurs on one button of the window.
        var change = game.FindAll<UIButton>(window)
            .Single(button => button.UIText?.text == game.Text(TextData.Window.LangageSelectWindow_Button));
        return (picked, change.interactable);
    }
}
