/*
 * Runs TextLibrary.Read over a small content folder built for each test and checks which terms the
 * glossary rules refuse. The constructor writes a faultless library and copies the shipped rules
 * into it, so the cases try the real rules. A test then adds or replaces a file and reads the
 * folder, and the last one reads the shipped texts themselves.
 */
using Engine.Testing;
using Packer.Texts;

namespace Packer.Tests.Texts;

public sealed class GlossaryCheckTests : IDisposable
{
    private const string Header = "Key,jp,en,ko,zh-TW,zh-CN,es";
    private const string Strays = "texts/glossary/strays.csv";

    private readonly TemporaryFolder content = new();

    public GlossaryCheckTests()
    {
        Write("texts/categories.csv", "Key,DisplayName", "Common,Shared words");
        Write("texts/Common.csv", Header, "Hello,a,b,c,d,e,f");
        Write(Strays, File.ReadAllLines(Path.Combine(Checkout.Content, Strays)));
    }

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("Stray,このフロアで,b,c,d,e,f", "jp", "フロア", "階層")]
    [InlineData("Stray,a,Phys. Resist,c,d,e,f", "en", "Phys. Resist", "Def. Pierce")]
    [InlineData("Stray,a,The lamp\u00A0oil is full,c,d,e,f", "en", "lamp\u00A0oil", "Lamp Oil")]
    [InlineData("Stray,a,The save of Player ID 7,c,d,e,f", "en", "Player ID", "player ID")]
    [InlineData("Stray,a,Spend the materials and gold?,c,d,e,f", "en", "gold", "Gold")]
    [InlineData("Stray,a,Take these crystals.,c,d,e,f", "en", "crystals", "Crystals")]
    [InlineData("Stray,a,b,장비 착용,d,e,f", "ko", "착용", "장착")]
    [InlineData("Stray,a,b,「password」 등,d,e,f", "ko", "「", "''")]
    [InlineData("Stray,a,b,야경 방패,d,e,f", "ko", "야경", "야경꾼")]
    [InlineData("Stray,a,b,c,點擊開始,e,f", "zh-TW", "點擊", "點選")]
    [InlineData("Stray,a,b,c,d,队伍编成,f", "zh-CN", "编成", "布阵")]
    [InlineData("Stray,a,b,c,d,雇佣人手,f", "zh-CN", "人手", "雇员")]
    [InlineData("Stray,a,b,c,d,跳层券×30,f", "zh-CN", "跳层", "跳关")]
    [InlineData("Stray,a,b,c,d,e,\"Derrota a 1,500 monstruos\"", "es", "1,500", "20 000")]
    [InlineData("Stray,a,b,c,d,e,Recibe 100 Cristales.", "es", "Cristales", "lower case")]
    [InlineData("Stray,a,b,c,d,e,Así que no se pudo restaurar nada.", "es", "no se pudo", "no se ha podido")]
    [InlineData("Stray,a,b,c,d,e,No se pudo leer.", "es", "No se pudo", "no se ha podido")]
    [InlineData("Stray,a,b,c,d,e,Pulsa aquí.", "es", "Pulsa", "haz clic")]
    [InlineData("Stray,a,b,c,d,e,Defensa ignorada +5%", "es", "Defensa ignorada", "Penetración física")]
    public void A_stray_term_is_refused_with_its_file_key_and_language(
        string row, string language, string stray, string use)
    {
        Write("texts/downloaded/Item.csv", Header, "Fine,a,b,c,d,e,f", row);

        var problem = Assert.Single(Refusal().Problems);

        Assert.Equal(("texts/downloaded/Item.csv", 3, language), (problem.File, problem.Row, problem.Column));
        // The message quotes the words as the text has them: "No se pudo" keeps its capital.
        Assert.Contains($"Stray says \"{stray}\"", problem.Message);
        Assert.Contains(use, problem.Message);
    }

    [Fact]
    public void Words_that_only_look_like_a_stray_pass()
    {
        // These are near misses. 야경꾼 begins with the stray 야경, 点灯人手册 holds 人手 only across two
        // words, and "Golden" and "Crystallize" merely begin like Gold and Crystal. "1,500" is a
        // stray in Spanish, but passes here in English.
        Write(
            "texts/downloaded/Item.csv",
            Header,
            "Book,a,b,야경꾼의 검,d,点灯人手册,Cartilla del farolero",
            "Count,a,b,c,d,e,Oro ×20\u00A0000",
            "Start,a,b,c,d,e,Aceite ×60 y el Cristal de Invierno",
            "Oil,a,b,c,d,e,Recibe 100 de aceite y 3 cristales.",
            "Id,a,\"Player ID: 7. Low on Lamp Oil, your player ID\",c,d,e,f",
            "Coin,a,\"Golden Summon Ticket for 1,500 Gold. Crystallize it?\",c,d,e,f");

        // Read throws on any problem, so getting as far as Find is the proof. The key joins the
        // file's name and the row's key.
        Assert.NotNull(TextLibrary.Read(content.Path).Find("Item-Start"));
    }

    [Fact]
    public void A_rule_in_an_unknown_language_or_with_a_broken_pattern_is_refused()
    {
        // This replaces the copied rules. No text column is called "fr", and "(" opens a group
        // that never closes, so it can't be compiled as a pattern.
        Write(Strays, "Language,Stray,Use", "fr,pas,non", "jp,(,x");

        Assert.Equal(
            [(2, "Language"), (3, "Stray")],
            Refusal().Problems.Select(problem => (problem.Row ?? 0, problem.Column)));
    }

    /// <summary>
    /// It needs no assertion, because Read throws when a text breaks a rule.
    /// </summary>
    [Fact]
    public void The_shipped_texts_keep_to_the_glossary() => TextLibrary.Read(Checkout.Content);

    private ContentException Refusal() => Assert.Throws<ContentException>(() => TextLibrary.Read(content.Path));

    private void Write(string name, params string[] lines)
    {
        var path = content.Combine(name);
        // WriteAllLines doesn't create folders, so nested names need this first.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllLines(path, lines);
    }
}
