/*
 * Builds the notice for a profile that another game holds open and checks its heading, message and
 * button. The language is that of the given culture, unless the profile's own game was set to
 * another, which then wins. Without the texts in the content folder, the notice falls back to
 * English and the exception's own message.
 */
using System.Globalization;
using Engine.Desktop;
using Engine.Testing;
using Game.Testing;
using Modules.TextData;
using Packer;

namespace Launcher.Tests;

public sealed class ProfileInUseNoticeTests
{
    /// <summary>
    /// A null holder is a process that is not known, and the message then speaks only of another
    /// game.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", 4321, "このプロファイルは使用中です", "プロファイル /p は、プロセスID 4321 のゲームですでに開かれています。")]
    [InlineData("es-MX", null, "Perfil ya abierto", "El perfil /p ya está abierto en otro juego.")]
    public void The_notice_names_the_profile_and_its_process_in_the_player_s_language(
        string culture, int? holder, string heading, string opening)
    {
        var notice = new ProfileInUseNotice(
            Checkout.Content, CultureInfo.GetCultureInfo(culture), new ProfileInUseException("/p", holder));

        Assert.Equal(heading, notice.Heading);
        // The line break marks where the opening must end, and what follows it is left open.
        Assert.StartsWith(opening + "\n", notice.Message);
    }

    [Fact]
    public void A_profile_whose_game_speaks_japanese_is_told_of_in_japanese_whatever_the_system_speaks()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.OpenTitleMenu();
        game.Click(TextData.Window.LangageSelectWindow_Title);
        game.Click(TextData.Common.Language_Japanese);
        game.Click(TextData.Window.LangageSelectWindow_Button);
        // This needs the real profile folder, not a made-up path, as the chosen language is found
        // through it.
        var exception = new ProfileInUseException(game.Host.Folders.Profile, 4321);

        var notice = new ProfileInUseNotice(Checkout.Content, CultureInfo.GetCultureInfo("en-US"), exception);

        Assert.Equal(("このプロファイルは使用中です", "閉じる"), (notice.Heading, notice.Button));
    }

    [Fact]
    public void Without_the_texts_the_notice_says_what_the_terminal_does()
    {
        using var folder = new TemporaryFolder();
        var exception = new ProfileInUseException("/p", 4321);

        // The folder is empty, so even a Korean culture gets English.
        var notice = new ProfileInUseNotice(folder.Path, CultureInfo.GetCultureInfo("ko-KR"), exception);

        Assert.Equal(
            ("Profile Already Open", exception.Message, "Close"), (notice.Heading, notice.Message, notice.Button));
    }
}
