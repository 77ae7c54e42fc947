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
        Write("Common.csv", Header, @"Hello,や\nあ,{{b}},c,d,e,f");
    }

    public void Dispose() => content.Dispose();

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
    public void Stray_clashing_and_misshapen_files_are_all_reported_at_once()
    {
        Write("Unlisted.csv", Header);
        Write("downloaded/Common.csv", Header);
        Write("downloaded/Item.csv", $"{Header},fr");
        Write("downloaded/Skill.csv", "Key,jp,en,ko,zh-TW,zh-CN");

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

        Assert.Equal((6, 6), (builtIn.Count, downloadable.Count));
        Assert.Equal("や\nあ", Assert.Single(builtIn["TextData/TextData-jp"].Contents).Texts[0].Text.Decrypt(key));
        Assert.Equal(
            ["d", "d"],
            downloadable["TextData/TextData-zh-TW.asset"].Contents.Select(each => each.Texts[0].Text.Decrypt(key)));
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
