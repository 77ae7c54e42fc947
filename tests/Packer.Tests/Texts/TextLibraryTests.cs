/*
 * Builds a small text library in a temporary folder for each test and checks what TextLibrary
 * refuses, what it accepts, and how TextTables divides the result. The constructor writes the
 * category list and a valid Common file, so a refusal comes from what the test adds. Downloaded
 * categories are found by their file, without an entry in the list.
 */
using Constants;
using Engine.Testing;
using Extensions;
using Packer.Texts;

namespace Packer.Tests.Texts;

public sealed class TextLibraryTests : IDisposable
{
    private const string Header = "Key,jp,en,ko,zh-TW,zh-CN,es";

    private readonly TemporaryFolder content = new();

    public TextLibraryTests()
    {
        Write("categories.csv", "Key,DisplayName", "Common,Shared words");
        // The verbatim string puts a backslash and an n into the file, not a line break; reading
        // turns them into one. The doubled braces stand for literal ones and must not count as a
        // placeholder.
        Write("Common.csv", Header, @"Hello,や\nあ,{{b}},c,d,e,f");
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// The placeholder case shows what may differ between languages: order ({1}{0}), format
    /// ({1:N0}) and repetition ({1}{1}) pass. Only zh-CN fails, because {{1}} is literal text and
    /// leaves it with {0} alone.
    /// </summary>
    [Theory]
    [InlineData("Bad,a,b, ,d,e,f", "ko", "missing")]
    [InlineData("Bad,{0},,{0},{0},{0},{0}", "en", "missing")]
    [InlineData("Bad,{1}{0},{0}{1},{0}{1:N0},{0}{1}{1},{0}{{1}},{0}{1}", "zh-CN", "[{0}], but en has [{0} {1}]")]
    [InlineData("Bad,a,b,c,d,e,{f", "es", "brace")]
    [InlineData("Bad,<b>a,b,c,d,e,f", "jp", "<b> is never closed")]
    [InlineData("Bad,a,b</b>,c,d,e,f", "en", "</b> does not close")]
    [InlineData("Bad,a,b,c,<b><i>d</b></i>,e,f", "zh-TW", "</b> does not close")]
    [InlineData("Bad,<color=#fff a</color>,b,c,d,e,f", "jp", "lacks its")]
    [InlineData("Bad,a,\"b\nb\",c,d,e,f", "en", "one line")]
    [InlineData("Bad,{0},{0},{0}을 살까요?,{0},{0},{0}", "ko", "write the pair 을(를)")]
    [InlineData("Bad,{0},{0},{0:N0}로 옮겼습니다.,{0},{0},{0}", "ko", "write the pair (으)로")]
    [InlineData("Bad,{0},{0},{0} 1권를 사용할까요?,{0},{0},{0}", "ko", "\"1권를\" takes 을, not 를")]
    [InlineData("Bad,{0},{0},{0:N0}로도 바꿀 수 있습니다.,{0},{0},{0}", "ko", "\"{0:N0}로도\" fixes the particle")]
    [InlineData("Bad,{0},{0},{0:N0}를(을) 모았습니다.,{0},{0},{0}", "ko", "write the pair 을(를)")]
    [InlineData("Bad,{0},{0},{0} 3개를(을) 모았습니다.,{0},{0},{0}", "ko", "takes 를, not 를(을)")]
    [InlineData("Bad,a,b,\"크리스탈 1,500개을 받았습니다.\",d,e,f", "ko", "takes 를, not 을")]
    [InlineData("Bad,a,b,10로 바꿉니다.,d,e,f", "ko", "takes 으로, not 로")]
    [InlineData("Good,a,b,c,d,e,f", "Key", "twice")]
    [InlineData("Bad key,a,b,c,d,e,f", "Key", "letters")]
    public void A_faulty_text_is_refused_with_its_file_row_and_column(string row, string column, string message)
    {
        Write("downloaded/Item.csv", Header, "Good,a,b,c,d,e,f", row);

        var problem = Assert.Single(Refusal().Problems);

        Assert.Equal(("texts/downloaded/Item.csv", 3, column), (problem.File, problem.Row, problem.Column));
        Assert.Contains(message, problem.Message);
    }

    [Fact]
    public void Korean_particles_that_fit_the_word_in_front_pass()
    {
        // A particle depends on whether the word before it ends in a consonant. After a
        // placeholder that is unknown, so the pair 을(를) is written; after fixed words such as 1장
        // or 님 the fitting form stands alone.
        Write(
            "downloaded/Item.csv",
            Header,
            "Pair,{0}{1},{0}{1},{0}을(를) {1}개로 바꿀까요?,{0}{1},{0}{1},{0}{1}",
            @"Counter,a,b,스킵 티켓 1장으로 건너뜁니다.\n1회 3배가 됩니다.,d,e,f",
            "Word,{0},{0},{0}이상 {0}의 {0}에게 {0} 님을,{0},{0},{0}");

        Assert.NotNull(TextLibrary.Read(content.Path).Find("Item-Word"));
    }

    [Fact]
    public void Stray_clashing_and_misshapen_files_are_all_reported_at_once()
    {
        Write("Unlisted.csv", Header);
        Write("downloaded/Common.csv", Header);
        Write("downloaded/Item.csv", $"{Header},fr");
        Write("downloaded/Skill.csv", "Key,jp,en,ko,zh-TW,zh-CN");

        // The problems are compared in order, so the order in which files are checked matters. A
        // file that shouldn't be there has no column to name; a superfluous or missing language is
        // reported by its column.
        Assert.Equal(
            [("Unlisted.csv", null), ("Common.csv", null), ("Item.csv", "fr"), ("Skill.csv", "es")],
            Refusal().Problems.Select(problem => (Path.GetFileName(problem.File), problem.Column)));
    }

    [Fact]
    public void Only_the_downloadable_tables_carry_the_downloaded_categories()
    {
        Write("downloaded/Item.csv", Header, "100001,a,b,c,d,e,f");
        var key = new AesCryptoKey("password");
        var library = TextLibrary.Read(content.Path);
        var tables = new TextTables(library, key);

        var builtIn = tables.BuiltIn().ToDictionary();
        var downloadable = tables.Downloadable().ToDictionary();

        // There is one table for each of the six languages in either set.
        Assert.Equal((6, 6), (builtIn.Count, downloadable.Count));
        // Single shows that the built-in table holds Common alone, without the downloaded Item.
        Assert.Equal(
            "や\nあ", Assert.Single(builtIn["TextData/TextData-jp"].Contents).Texts[0].Text.Decrypt(key, escape: false));
        // Common and Item both have "d" in the zh-TW column, so two values mean that the
        // downloadable table carries both categories.
        Assert.Equal(
            ["d", "d"],
            downloadable["TextData/TextData-zh-TW.asset"].Contents
                .Select(each => each.Texts[0].Text.Decrypt(key, escape: false)));
        Assert.Equal("f", library.Find("Item-100001")?.Translations[Language.Spanish]);
    }

    private ContentException Refusal() => Assert.Throws<ContentException>(() => TextLibrary.Read(content.Path));

    private void Write(string name, params string[] lines)
    {
        var path = content.Combine($"texts/{name}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, lines);
    }
}
