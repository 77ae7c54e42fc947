/*
 * Exercises the catalogue of texts from loading to lookup. `LoadEmbedded` replaces the texts,
 * `AddContents` lays further ones over them, and the static `Get` and `Format` read the result
 * from the shared `TextData.Instance`. The tables hold encrypted texts, so the constructor gives
 * the catalogue the same key and IV that the tests encrypt with. Lookups go by enum key, by a name
 * such as `Common-Close`, or by guid.
 */
using System.Security.Cryptography;
using Constants;
using Extensions;
using Modules.TextData;
using Modules.TextData.Components;
using Packer.Texts;

namespace Game.Tests.TextSound;

public sealed class TextDataTests : HostedTests
{
    private const string Key = "abcdefghijklmnopqrstuvwxyz012345";
    private const string Iv = "abcdefghijklmnop";

    /// <summary>
    /// Has to match what the constructor sets on the catalogue, or the tables built here could not
    /// be read back.
    /// </summary>
    private readonly AesCryptoKey key = new(Key, Iv);

    public TextDataTests() => Catalogue.SetCryptoKey(Key, Iv);

    private static TextData Catalogue => TextData.Instance;

    [Fact]
    public void Built_in_tables_load_by_language_and_a_missing_one_changes_nothing()
    {
        // The tables are written under the resources folder first, because the loads below find
        // them by path.
        foreach (var (path, table) in new TextTables(ShippedTexts.Library, key).BuiltIn())
        {
            BuiltInResources.Write(Host.Folders.Resources, path, table);
        }

        Catalogue.LoadEmbedded($"{Catalogue.AssetFolderLocalPath}/{TextData.GetAssetFileName("zh-TW")}");
        Assert.Equal("關閉", TextData.Get(TextData.Common.Close));

        Catalogue.LoadEmbedded("TextData/TextData-es.asset");
        // No table lies behind this name, and the Spanish texts loaded just before must survive
        // the attempt.
        Catalogue.LoadEmbedded($"TextData/{TextData.GetAssetFileName("")}");
        Assert.Equal("Cerrar", TextData.Get("Common-Close"));
        Assert.Equal("1.5/3", TextData.Format(TextData.Common.RateFormat, 1.5f, 3));
    }

    [Fact]
    public void A_downloaded_text_overrides_the_built_in_one_until_the_next_full_load()
    {
        var builtIn = new TextTables(ShippedTexts.Library, key).Build(TextType.Internal, Language.English);
        var updates = 0;
        Catalogue.LoadEmbedded(builtIn);
        Catalogue.OnUpdateContentsAsObservable().Subscribe(_ => updates++);
        Assert.Equal("Yes", TextData.Get(TextData.Common.Yes));

        // "Yes" is replaced under its own guid. "No" arrives under the new guid "1" and still
        // wins, because its category and name match the built-in text.
        Catalogue.AddContents(Table((Catalogue.FindTextGuid(TextData.Common.Yes)!, "Yes", "Aye"), ("1", "No", "Nay")));

        // The subscription was made after the first load, so the single update counted below
        // belongs to `AddContents`.
        Assert.Equal("Aye", TextData.Get(TextData.Common.Yes));
        Assert.Equal(("No", "Nay"), (TextData.Get(TextData.Common.No), TextData.Get("Common-No")));
        Assert.Equal(1, updates);

        // A full load drops the additions altogether: both built-in texts return, and the guid "1"
        // leads nowhere.
        Catalogue.LoadEmbedded(builtIn);

        Assert.Equal(("Yes", "No"), (TextData.Get(TextData.Common.Yes), TextData.Get("Common-No")));
        Assert.Null(Catalogue.FindText("1"));
    }

    [Fact]
    public void A_missing_text_is_null_and_cannot_be_formatted()
    {
        // Nothing has been loaded yet, so even a declared key has no text.
        Assert.Null(TextData.Get(TextData.Common.OK));

        ShippedTexts.Load();

        // With the texts loaded, an undeclared enum value and a name in the wrong case still give
        // null, whereas a guid is found despite the spaces around it.
        Assert.Null(TextData.Get((TextData.Common)9999));
        Assert.Null(TextData.Get("common-ok"));
        Assert.Equal("OK", Catalogue.FindText($" {Catalogue.FindTextGuid(TextData.Common.OK)} "));
        // `ThrowsAny` also accepts derived exceptions such as `ArgumentNullException`.
        Assert.ThrowsAny<ArgumentException>(() => TextData.Format("Common-Nothing", 1));
    }

    [Fact]
    public void A_text_is_decrypted_once_and_a_failed_read_can_be_repeated()
    {
        Catalogue.AddContents(Table(("1", "Read", "first"), ("2", "Unread", "second")));
        Catalogue.SetCryptoKey(Key.ToUpperInvariant(), "");
        Assert.Equal("first", Catalogue.FindText("1"));

        // The key is now wrong. Text 1 still reads "first" because it was decrypted earlier, while
        // text 2 has not been read and must fail.
        Catalogue.SetCryptoKey(Key.ToUpperInvariant(), Iv);
        Assert.Equal("first", Catalogue.FindText("1"));
        Assert.Throws<CryptographicException>(() => Catalogue.FindText("2"));

        // With the right key back, text 2 can be read, so the failed attempt was not remembered as
        // its result.
        Catalogue.SetCryptoKey(Key, Iv);
        Assert.Equal("second", Catalogue.FindText("2"));
    }

    // The names that lines keep whole are gathered from every text of the table; one that cannot be read is passed
    // over there, and fails only where it is itself read.
    [Fact]
    public void A_text_that_cannot_be_read_fails_where_it_is_read_and_every_other_line_is_laid_out()
    {
        var table = new TextDataAsset();
        table.SetContents(TextType.External, "",
        [
            new("", "Common", "",
            [
                new("1", "Oil", "Lamp Oil".Encrypt(key, escape: false)!),
                new("2", "Broken", "not a cipher"),
                new("3", "Quoting", "Fill the 'Lamp Oil' first.".Encrypt(key, escape: false)!),
            ]),
        ]);
        Catalogue.AddContents(table);

        var found = Engine.WholeNames.Current.Find("Buy Lamp Oil now").ToArray();

        // The match is a start and an exclusive end: "Buy " takes positions 0 to 3, and the eight
        // characters of "Lamp Oil" take 4 to 11.
        Assert.Equal([(4, 12)], found);
        Assert.Equal("Fill the 'Lamp Oil' first.", Catalogue.FindText("3"));
        Assert.ThrowsAny<Exception>(() => Catalogue.FindText("2"));
    }

    // Texts added since keep clear of these numbers by going at the end of their category: the last key of each
    // category as it was first listed is among them.
    [Theory]
    [InlineData(TextData.Common.Error_PlayFabFailed, 54)]
    [InlineData(TextData.Common.Language_Spanish, 66)]
    [InlineData(TextData.Window.LangageSelectWindow_Button, 114)]
    [InlineData(TextData.Title.MenuButton, 10)]
    [InlineData(TextData.Title.LockDownSaveDataLoginErrorWindow_Message, 27)]
    [InlineData(TextData.Citadel.UpgradeResultDialog_BuildTitle, 9)]
    [InlineData(TextData.Citadel.ChangeCranNameResultDialog_Message, 30)]
    [InlineData(TextData.DevelopUI.TutorialStepSetConfimDialog_Message, 41)]
    [InlineData(TextData.Product.Default_CranName, 64)]
    [InlineData(TextData.Home.PrivacyPolicy_Contents, 52)]
    [InlineData(TextData.Quest.ChallengeQuestRewardWindow_RankFormatRange, 62)]
    [InlineData(TextData.Explore.BattleDevelop_CoolTimeZeroTitle, 35)]
    [InlineData(TextData.Craft.CraftBlueprintEmptyWindow_Button, 22)]
    [InlineData(TextData.Equipment.EquipmentEvolutionSortWindow_ExpLabel, 64)]
    [InlineData(TextData.Gacha.RatioNoticeMessage, 11)]
    [InlineData(TextData.Shop.UnlockAmmorBlueprintDialog_Message, 9)]
    [InlineData(TextData.BattleMessage.AquireStackDrop, 47)]
    [InlineData(TextData.LocalPushNotification.NotifyUserRetention_Message3, 12)]
    [InlineData(TextData.Tutorial.TutorialFinishDialog_Button, 63)]
    [InlineData(TextData.Publish.StorePromotionPage5, 5)]
    public void Each_text_key_keeps_its_number(Enum key, int number) => Assert.Equal(number, Convert.ToInt32(key));

    /// <summary>
    /// Builds an external table with one category, `Common`, and encrypts each text with the key
    /// the catalogue decrypts with. The category is what makes a text named "No" reachable as
    /// `Common-No`.
    /// </summary>
    private TextDataAsset Table(params (string Guid, string Name, string Text)[] texts)
    {
        var contents = texts.Select(each =>
            new TextDataAsset.TextContent(each.Guid, each.Name, each.Text.Encrypt(key, escape: false)!));
        var table = new TextDataAsset();
        table.SetContents(TextType.External, "", [new("", "Common", "", [.. contents])]);
        return table;
    }
}
