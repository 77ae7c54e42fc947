/*
 * Plays the shop scene through its buttons and texts and checks what a purchase does to the stock,
 * the currency, the lists, the badges and the sounds. A test starts a game from a prepared player,
 * usually goes to the shop on some tab, finds a row by its shop id and clicks it, then reads the
 * outcome from the screen and from the shared model instances. Changes made behind the scene's
 * back go through game.Do. The helpers at the end look up rows, badges and texts anew on each
 * call, so they follow a list that has changed since.
 */
using Constants;
using Modules.Sound;
using Modules.ExternalAssets;
using Modules.Cache;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Shop;
using static Constants.ShopConstants;

namespace Game.Tests.GachaShop;

public sealed class ShopSceneTests
{
    private const uint FlaskOfOil = 1101;
    private const uint CommonWeaponBox = 2011;

    private static ulong Gold => UserContentsManager.Instance.GetNum(ContentType.Gold, ItemConstants.GoldId);

    private static ulong Crystals => UserContentsManager.Instance.GetNum(ContentType.Crystal, ItemConstants.CrystalId);

    [Fact]
    public void Each_purchase_counts_down_the_stock_and_the_last_one_takes_the_row_off_the_shelf_for_good()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var sounds = RecordSounds();
        // Product and balance are read before the first purchase, so that the total can be checked
        // as exactly three times the price.
        var (product, crystals) = (ShopMaster.GetRecordByShopId(FlaskOfOil)!, Crystals);
        var name = TextData.Get(product.Name);
        game.GoTo(new ShopSceneArgument());

        // The stock line is read before each purchase, so the passes see 3, 2 and 1 left. The
        // purchase made at 1 uses up the stock, and the row is gone afterwards.
        foreach (var left in (uint[])[3, 2, 1])
        {
            var stock = game.Text(TextData.Shop.SaleLimitMessage, left);
            Assert.Equal($"{TextData.Get(product.Description)}\n{stock}\n", DescriptionOf(game, FlaskOfOil));
            game.Click(game.FindAll<UIButton>(RowOf(game, FlaskOfOil)).Single());
            game.Click(TextData.Common.Yes);
            Assert.True(game.Shows(TextData.Shop.BuyResultDialog_Message, name));
            // Closes the result dialog, which would otherwise still lie on top when the next pass
            // clicks the row.
            game.PressBack();
        }

        Assert.DoesNotContain(FlaskOfOil, ShownProducts(game));
        Assert.Equal(crystals - (3 * product.PriceAmount), Crystals);
        Assert.Equal(3, sounds.Count(clip => clip.Contains("purchase_gold")));

        // The restart shows that the used-up stock and the spent crystals were saved, not just
        // held by the running scene.
        game.Restart();
        game.GoTo(new ShopSceneArgument());
        Assert.DoesNotContain(FlaskOfOil, ShownProducts(game));
        Assert.Equal(crystals - (3 * product.PriceAmount), Crystals);
    }

    [Fact]
    public void A_blueprint_box_names_the_recipe_it_opened_and_the_craft_list_then_offers_it()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        // The box costs 1000 gold and this player starts with none, so the grant pays for one
        // purchase.
        game.Do(() => UserContentsManager.Instance.Add(ContentType.Gold, ItemConstants.GoldId, 1000));
        uint? opened = null;
        // The test learns from this event which blueprint the box gave, so the subscription must
        // stand before the purchase.
        UserShopModel.Instance.OnBlueprintUnlockAsObservable().Subscribe(blueprintId => opened = blueprintId);
        game.GoTo(new ShopSceneArgument { Tab = ShopTab.Blueprint });
        // The button of the open tab cannot be pressed, which shows that the argument chose the
        // blueprint tab.
        Assert.False(game.Find<ShopTabView>().BlueprintTab.interactable);
        var box = ShopMaster.GetRecordByShopId(CommonWeaponBox)!;
        // This product has no stock line: one line break follows the description, where the flask
        // has the stock and a second break.
        Assert.Equal($"{TextData.Get(box.Description)}\n", DescriptionOf(game, CommonWeaponBox));

        game.Click(game.FindAll<UIButton>(RowOf(game, CommonWeaponBox)).Single());
        game.Click(TextData.Common.Yes);

        // The name expected in the message is reached from blueprint to recipe to equipment;
        // Single demands exactly one recipe for the blueprint.
        var recipe = CraftMaster.GetAllRecords().Single(craft => craft.BlueprintId == opened);
        var equipment = TextData.Get(EquipmentMaster.GetRecordByEquipmentId(recipe.ContentId)!.Name);
        Assert.True(game.Shows(TextData.Shop.UnlockWeaponBlueprintDialog_Message, equipment));
        // The unlock message stands in place of the ordinary purchase message, not beside it.
        Assert.False(game.Shows(TextData.Shop.BuyResultDialog_Message, TextData.Get(ShopMaster
            .GetRecordByShopId(CommonWeaponBox)!.Name)));
        game.PressBack();

        game.Click(TextData.Common.FooterCraft);
        Assert.True(game.Shows(equipment!));
    }

    [Fact]
    public void A_purchase_declined_unaffordable_or_refused_takes_nothing_and_makes_no_purchase_sound()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var sounds = RecordSounds();
        game.GoTo(new ShopSceneArgument { Tab = ShopTab.Blueprint });
        var buy = game.FindAll<UIButton>(RowOf(game, CommonWeaponBox)).Single();
        game.Do(() => UserContentsManager.Instance.Add(ContentType.Gold, ItemConstants.GoldId, 1000));

        game.Click(buy);
        // Answering No must leave the gold alone. The balance of 1000 checked after the refused
        // purchase covers both attempts.
        game.Click(TextData.Common.No);

        // While the question is open the player comes by every blueprint of the box, so the shop refuses it.
        game.Click(buy);
        game.Do(() => ShopContentsMaster.GetRecordsByShopId(CommonWeaponBox).ToList()
            .ForEach(content => UserContentsManager.Instance.Add(content.ContentType, content.ContentId, 1)));
        game.Click(TextData.Common.Yes);
        Assert.Null(game.TopWindow);
        Assert.Equal(1000ul, Gold);

        // With the gold gone, the same button brings up the shortage window instead of taking the
        // player to a purchase.
        game.Do(() => UserContentsManager.Instance.Consume(ContentType.Gold, ItemConstants.GoldId, 1000));
        game.Click(buy);
        Assert.True(game.Shows(TextData.Common.NotEnoughTitle));
        game.PressBack();

        // A row that the list has let go of holds no product, and its button buys nothing.
        var released = ShopListItemView.Template.Create();
        Task? bought = null;
        // The task is kept so that it can be seen to have ended without an error and without
        // opening a window.
        game.Do(() => bought = released.BuyShopContents());
        Assert.True(bought!.IsCompletedSuccessfully);
        Assert.Null(game.TopWindow);

        Assert.Equal(0ul, Gold);
        Assert.DoesNotContain(sounds, clip => clip.Contains("purchase_gold"));
    }

    [Fact]
    public void A_tab_is_marked_while_it_holds_a_new_product_that_has_not_been_seen()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new ShopSceneArgument());
        var badge = BadgeOf(game.Find<ShopTabView>().BlueprintTab.Owner);
        Assert.False(badge.ActiveSelf);

        game.Do(() => UserAttentionModel.Instance.AddNewShopProductAttention(CommonWeaponBox));
        Assert.True(badge.ActiveSelf);

        // Opening the tab counts as seeing the product: the model drops the mark and the tab's
        // badge goes out. The row keeps its own badge, so the player can still tell which product
        // is new.
        game.Click(TextData.Shop.BlueprintTab);
        Assert.False(badge.ActiveSelf);
        Assert.True(BadgeOf(RowOf(game, CommonWeaponBox)).ActiveSelf);
        Assert.False(UserAttentionModel.Instance.HasNewShopProductAttention(CommonWeaponBox));
    }

    [Fact]
    public void A_row_shows_its_price_and_takes_off_the_new_mark_only_once_the_price_icon_is_there()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var row = ShopListItemView.Template.Create();
        row.IconSpriteCache = new SpriteAtlasCache(null);
        game.Do(() => row.Initialize(CancellationToken.None));
        var price = NumberCulture.Grouped(UserShopModel.Instance.GetPrice(FlaskOfOil));
        // Holds back the atlas of item icons until Release, which stops UpdateContents halfway and
        // lets the test look at an unfinished row.
        var icons = new HeldLoads(path => path == "Contents/Item/Icon/ItemIconAtlas.spriteatlasv2");
        // The handler must be in place before the row is filled, because a load begun earlier
        // would not be held.
        game.Do(() =>
        {
            UserAttentionModel.Instance.AddNewShopProductAttention(FlaskOfOil);
            CommonAssetManager.Instance.Refresh();
            ExternalAsset.Instance.SetLoadAssetHandler(icons);
        });

        Task? shown = null;
        // The task is stored rather than awaited here; it cannot finish while the atlas is held.
        game.Do(() => shown = row.UpdateContents(new ShopListInfo(FlaskOfOil), CancellationToken.None));
        Assert.False(shown!.IsCompleted);
        Assert.DoesNotContain(price, game.FindAll<UIText>(row.Owner).Select(text => text.text));
        // The mark survives while the row is unfinished, so a product whose row never finished
        // loading still counts as new.
        Assert.True(UserAttentionModel.Instance.HasNewShopProductAttention(FlaskOfOil));
        Assert.False(BadgeOf(row.Owner).ActiveSelf);

        icons.Release();
        game.Host.Await(shown);

        Assert.Contains(price, game.FindAll<UIText>(row.Owner).Select(text => text.text));
        Assert.False(UserAttentionModel.Instance.HasNewShopProductAttention(FlaskOfOil));
        Assert.True(BadgeOf(row.Owner).ActiveSelf);
        // The price icon's sprite is named after the item's id, here the crystal's, since the
        // flask is paid for in crystals.
        var pictures = game.FindAll<UIImage>(row.Owner).Select(image => image.sprite?.Name);
        Assert.Contains($"{ItemConstants.CrystalId}", pictures);
        // The handler sits on a shared instance, so it is taken off again once the row has been
        // checked.
        ExternalAsset.Instance.SetLoadAssetHandler(null);
    }

    // Whatever the machine's own culture, as the texts' language writes numbers.
    [Theory]
    [InlineData(Language.English, "1,000")]
    [InlineData(Language.Spanish, "1000")]
    public void A_row_writes_its_price_as_the_language_writes_numbers(Language language, string price)
    {
        // Spanish groups digits only from five upwards, so 1000 stays whole there while English
        // writes 1,000.
        using var game = TestGame.Start(Players.AfterTutorial, new TestGameOptions { Language = language });
        game.GoTo(new ShopSceneArgument { Tab = ShopTab.Blueprint });

        Assert.Contains(price, game.FindAll<UIText>(RowOf(game, CommonWeaponBox)).Select(text => text.text));
    }

    [Fact]
    public void Tabs_switched_faster_than_the_list_can_be_built_leave_the_shelves_of_the_last_one()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new ShopSceneArgument());
        var tabs = game.Find<ShopTabView>();
        var goods = game.Text(TextData.Shop.NormalTab);
        var normalTab = game.Find<UIButton>(button => button.text == goods);

        // All three clicks go straight to the host within one Do, so the scene does not settle
        // between them and a later tab is chosen while an earlier list may still be in the making.
        game.Do(() =>
        {
            game.Host.Click(tabs.BlueprintTab);
            game.Host.Click(normalTab);
            game.Host.Click(tabs.BlueprintTab);
        });

        // The comparison covers order and number, so a row left over from the normal tab or added
        // twice would fail it.
        Assert.Equal(ShopViewModel.OpenShopContentsIds(ShopTab.Blueprint), ShownProducts(game));
        Assert.False(tabs.BlueprintTab.interactable);
    }

    [Fact]
    public void Coming_back_on_the_other_tab_switches_quietly_and_an_empty_shelf_says_so()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var sounds = RecordSounds();
        game.GoTo(new ShopSceneArgument());
        var tabs = game.Find<ShopTabView>();
        Assert.Equal((false, true), (NormalTab(game).interactable, tabs.BlueprintTab.interactable));
        game.Click(TextData.Common.FooterHome);
        // Gives the player the contents of each product on the blueprint tab. Blueprints already
        // owned are not offered again, so the shelf comes out empty.
        game.Do(() => ShopMaster.GetAllRecords().Where(product => product.ShopTab == ShopTab.Blueprint).ToList()
            .ForEach(box => ShopContentsMaster.GetRecordsByShopId(box.ShopId).ToList()
                .ForEach(content => UserContentsManager.Instance.Add(content.ContentType, content.ContentId, 1))));
        // Forgets the sounds made so far, so that the next check judges the return alone.
        sounds.Clear();

        game.GoTo(new ShopSceneArgument { Tab = ShopTab.Blueprint });

        // The same view is used again on the second visit. It still stood on the normal tab, so
        // the argument has to switch it, and that switch makes no tab sound, unlike the player's
        // click further down.
        Assert.Same(tabs, game.Find<ShopTabView>());
        Assert.Equal((true, false), (NormalTab(game).interactable, tabs.BlueprintTab.interactable));
        Assert.DoesNotContain(sounds, clip => clip.Contains("tab_button"));
        Assert.Empty(ShownProducts(game));
        Assert.True(game.Shows(TextData.Shop.ShopListEmptyMessage));

        game.Click(NormalTab(game));
        Assert.NotEmpty(ShownProducts(game));
        Assert.False(game.Shows(TextData.Shop.ShopListEmptyMessage));
        Assert.Contains(sounds, clip => clip.Contains("tab_button"));
    }

    [Fact]
    public void What_a_purchase_brought_is_told_in_a_plain_dialog_and_a_blueprint_of_no_kind_names_nothing()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        game.GoTo(new ShopSceneArgument());
        game.Click(game.FindAll<UIButton>(RowOf(game, FlaskOfOil)).Single());
        game.Click(TextData.Common.Yes);
        AssertPlain(game.Window<CommonDialog>());
        game.PressBack();

        const uint trinket = 777;
        var anyEquipment = EquipmentMaster.GetAllRecords().First().EquipmentId;
        // The existing recipes are passed along with the new one, so the table still holds them.
        // The new row has the category None, which is what leaves the dialog without a text.
        game.Do(() => CraftMaster.Fill(
        [
            .. CraftMaster.GetAllRecords(),
            Rows.Craft(9999, CraftConstants.CraftCategory.None, trinket, ContentType.Weapon, anyEquipment, 1),
        ]));
        // The task is dropped because the dialog is examined while it is still open.
        game.Do(() => _ = game.Find<ShopView>().OpenUnlockBlueprintDialog(trinket));
        var dialog = game.Window<CommonDialog>();
        AssertPlain(dialog);
        Assert.Equal("", dialog.content);

        // Plain means a close button without an accept button, the purchase title, a width of 950
        // and a place under the scene's own popup parent.
        void AssertPlain(CommonDialog dialog)
        {
            Assert.Equal(game.Text(TextData.Shop.BuyDialog_Title), dialog.title);
            Assert.Equal(950, dialog.Transform.Size.X);
            Assert.Equal((false, true), (dialog.AcceptButton.Owner.ActiveSelf, dialog.CloseButton.Owner.ActiveSelf));
            Assert.Same(PopupManager.Instance!.ParentInScene, dialog.Owner.Parent);
        }
    }

    private static UIButton NormalTab(TestGame game)
    {
        var goods = game.Text(TextData.Shop.NormalTab);
        return game.Find<UIButton>(button => button.text == goods);
    }

    /// <summary>
    /// A row without content compares as unequal to any id, so released rows are passed over.
    /// </summary>
    private static EngineObject RowOf(TestGame game, uint shopId) =>
        game.Find<ShopListItemView>(row => row.Content?.shopId == shopId).Owner;

    /// <summary>The row's description, with the line of its stock when it has one.</summary>
    private static string DescriptionOf(TestGame game, uint shopId)
    {
        // Matches by the beginning, because a stock line may follow the description. Single fails
        // if another text in the row begins the same way.
        var description = TextData.Get(ShopMaster.GetRecordByShopId(shopId)!.Description)!;
        return game.FindAll<UIText>(RowOf(game, shopId))
            .Single(text => text.text.StartsWith(description, StringComparison.Ordinal)).text;
    }

    /// <summary>
    /// Takes the first badge in the order of Descendants and throws when there is none, so a
    /// missing badge is not mistaken for a hidden one.
    /// </summary>
    private static EngineObject BadgeOf(EngineObject root) => Descendants(root).First(each => each.Name == "Badge");

    /// <summary>
    /// Walks depth first, each child before its own children, and leaves out the root. A root with
    /// A, which holds B, and then C gives A, B, C.
    /// </summary>
    private static IEnumerable<EngineObject> Descendants(EngineObject root) =>
        root.Children.SelectMany(child => Descendants(child).Prepend(child));

    private static uint[] ShownProducts(TestGame game) =>
        [.. game.FindAll<ShopListItemView>().Select(row => row.Content!.shopId)];

    /// <summary>
    /// The list handed back keeps growing as sounds play. It holds nothing from before the call, so
    /// call this ahead of the steps to be judged.
    /// </summary>
    private static List<string> RecordSounds()
    {
        var played = new List<string>();
        SoundManagement.Instance.OnPlayAsObservable().Subscribe(element => played.Add(element.Clip.Name));
        return played;
    }
}
