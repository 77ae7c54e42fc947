/*
 * Checks how many items the trade windows offer and that a purchase takes effect only after Yes.
 * Tests set the player's gold as a multiple of the item's price, open a window for one material,
 * and compare the selector or the stored amount and remaining gold. Gold and storage live in
 * static models, which the constructor's new game prepares for each test.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Amount;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.ItemDetail;
using Orbelin.Client.Module.Window.ItemTrade;

namespace Game.Tests.GameUI;

public sealed class ItemBuyWindowTests : IDisposable
{
    private const uint Material = 510001;

    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    private static UserResourceModel Resources => UserResourceModel.Instance;

    private static uint Price => TradeModel.Instance.GetBuyPrice(Material);

    private static ulong Held => UserStorageModel.Instance.GetNum(ContentType.Material, Material);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(9, 20, 9)]
    [InlineData(50, 3, 3)]
    [InlineData(0, 3, 0)]
    [InlineData(9_999_999, uint.MaxValue, 9_999_999)]
    public void The_most_on_offer_is_what_is_wanted_and_can_be_paid(uint affordable, uint wanted, int most)
    {
        // One gold short of paying for one more. At a price of 10 and 9 affordable that is 10 * 10
        // - 1 = 99, which buys 9; with 0 affordable it is 9, which buys none.
        SetGold(((affordable + 1) * Price) - 1);

        game.Open(ItemBuyWindow.Template.Create().Configured(window => window.Set(Material, wanted)));

        Assert.Equal(most, game.Find<AmountSelector>().Max);
    }

    [Fact]
    public void A_stack_past_the_selector_s_range_offers_as_many_as_it_can_count_and_one_at_a_time()
    {
        // Tops the stack up to 3,000,000,000, which fits a uint but exceeds int.MaxValue
        // (2,147,483,647), the most the selector can count.
        game.Do(() => UserStorageModel.Instance.Add(ContentType.Material, Material, 3_000_000_000 - (uint)Held));
        game.Open(ItemSellWindow.Template.Create().Configured(window => window.Set(Material, maxAmount: null)));
        var selector = game.Find<AmountSelector>();

        game.Click(Glyph.Plus);

        Assert.Equal((int.MaxValue, 1), (selector.Max, selector.Value));
    }

    [Fact]
    public void Only_a_confirmed_amount_is_bought_and_that_closes_the_details_too()
    {
        SetGold(5 * Price);
        var details = ItemDetailWindow.Template.Create();
        details.Set(Material, ItemDetailWindow.ButtonOption.Buy);
        details.SetBuyMaxAmount(2);
        game.Open(details);
        game.Click(TextData.Common.Buy);

        // Pressed before Max has chosen an amount; the next line expects the buy window to be
        // there still.
        game.Click(TextData.Common.Buy);
        game.Window<ItemBuyWindow>();
        game.Click(TextData.Common.MaxLabel);
        game.Click(TextData.Common.Buy);
        game.Click(TextData.Common.No);
        // No must leave storage untouched, and the chosen amount stays for the second attempt.
        Assert.Equal(0ul, Held);
        game.Click(TextData.Common.Buy);
        game.Click(TextData.Common.Yes);

        game.Host.StepUntil(() => game.TopWindow is null);
        // Gold for five was held but the limit was 2, so two are bought and the price of three is
        // left.
        Assert.Equal((2ul, 3ul * Price), (Held, Resources.Gold));
    }

    [Fact]
    public void A_confirmed_purchase_is_made_even_if_the_window_went_away_meanwhile()
    {
        SetGold(5 * Price);
        var window = game.Open(ItemBuyWindow.Template.Create().Configured(window => window.Set(Material, 2)));
        game.Click(TextData.Common.MaxLabel);
        game.Click(TextData.Common.Buy);

        // The buy window is destroyed while its question is still open, so the purchase must not
        // rely on the window being alive when Yes comes.
        game.Do(() => EngineUtility.SafeDelete(window));
        game.Click(TextData.Common.Yes);

        Assert.Equal((2ul, 3ul * Price), (Held, Resources.Gold));
    }

    private static void SetGold(uint gold)
    {
        // Empties the purse first, so the sum is exact whatever the player started with.
        Resources.Consume(ContentType.Gold, (uint)Resources.Gold);
        Resources.Add(ContentType.Gold, gold);
    }
}
