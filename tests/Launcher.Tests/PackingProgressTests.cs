/*
 * Reports a state of packing to PackingProgress and checks the heading and the detail that it
 * makes of it for a culture. The words come from the content folder it is given, and with an empty
 * folder only the numbers are left. With the texts at hand, both are empty until the first report.
 */
using System.Globalization;
using Engine.Testing;
using Packer;

namespace Launcher.Tests;

public sealed class PackingProgressTests
{
    [Theory]
    [InlineData("ja-JP", "読み込み中…… 42%")]
    [InlineData("es-MX", "Cargando… 42%")]
    [InlineData("zh-Hant-TW", "載入中…… 42%")]
    [InlineData("en-GB", "Loading… 42%")]
    public void The_share_done_is_told_in_the_player_s_language(string culture, string heading)
    {
        var progress = new PackingProgress(Checkout.Content, CultureInfo.GetCultureInfo(culture));
        Assert.Equal("", progress.Heading);

        progress.Report(new PackProgress(42, 100, "Sound/Bgm/bgm_title_i"));

        Assert.Equal(heading, progress.Heading);
    }

    /// <summary>
    /// Digits are grouped as the culture does it: Spanish leaves 1234 whole but parts 25678 with a
    /// no-break space.
    /// </summary>
    [Theory]
    [InlineData("en-GB", 5678, "Preparing game files: 1,234 / 5,678")]
    [InlineData("ko-KR", 25678, "게임 파일 준비 중: 1,234 / 25,678")]
    [InlineData("es-ES", 25678, "Preparando archivos del juego: 1234 / 25\u00A0678")]
    [InlineData("zh-Hant-TW", 266, "正在準備遊戲檔案：140 / 266")]
    [InlineData("ja-JP", 266, "ゲームのファイルを準備中：140 / 266")]
    public void Below_the_bar_stands_how_many_files_are_made_of_how_many_and_never_a_file_s_name(
        string culture, int total, string detail)
    {
        var progress = new PackingProgress(Checkout.Content, CultureInfo.GetCultureInfo(culture));
        Assert.Equal("", progress.Detail);

        // The count done must stay below the total, so the total of 266 gets 140 and the larger
        // ones 1234.
        progress.Report(new PackProgress(total < 1000 ? 140 : 1234, total, "Contents/Quest/Board/101002.png"));

        Assert.Equal(detail, progress.Detail);
    }

    [Fact]
    public void Without_the_texts_only_the_digits_are_shown()
    {
        using var folder = new TemporaryFolder();
        var progress = new PackingProgress(folder.Path, CultureInfo.GetCultureInfo("ko-KR"));

        progress.Report(new PackProgress(199, 200, ""));

        // 199 of 200 is 99.5 percent and shows as 99, so the share is rounded down.
        Assert.Equal(("99 %", "199 / 200"), (progress.Heading, progress.Detail));
    }
}
