/*
 * Tests for the attention marks on new recipes and shop products, and for the tips a player is
 * shown. Each test starts its own TestRules, since the models are singletons, and disposes it at
 * the end. The mark tests act through the craft, shop and attention models, then read the marks
 * from the live model or from the save after a restart.
 */
using Constants;
using Modules.TextData;

namespace Game.Tests.Model;

public sealed class NoticeTests
{
    private static UserAttentionModel Marks => UserAttentionModel.Instance;

    [Fact]
    public void A_blueprint_marks_its_recipes_the_first_time_only()
    {
        using var rules = TestRules.Start(
            () => CraftMaster.Fill(
                Rows.Craft(1, blueprintId: 7),
                Rows.Craft(2, blueprintId: 7),
                Rows.Craft(3, blueprintId: 8)));
        var updates = 0;
        Marks.OnUpdateAttentionAsObservable().Subscribe(_ => updates++);

        // Recipes 1 and 2 share blueprint 7, so both are marked here. Adding the same blueprint
        // again below must not bring back the mark just removed from recipe 1, which leaves only
        // recipe 2.
        UserCraftModel.Instance.AddBlueprint(7);
        Marks.RemoveNewCraftAttention(1);
        Marks.RemoveNewCraftAttention(3);
        UserCraftModel.Instance.AddBlueprint(7);

        Assert.Equal([2u], new uint[] { 1, 2, 3 }.Where(Marks.HasNewCraftAttention));
        Assert.Equal(3, updates);
    }

    [Fact]
    public void Marks_that_no_longer_apply_are_dropped_when_the_save_is_read()
    {
        ShopMaster.Record[] products =
            [
                Rows.Shop(1),
                Rows.Shop(2, stock: 1, priceContentType: ContentType.Gold),
                Rows.Shop(3),
                Rows.Shop(4, stock: 0)];
        using var rules = TestRules.Start(() =>
        {
            ShopMaster.Fill(products);
            CraftMaster.Fill(Rows.Craft(1, blueprintId: 7), Rows.Craft(2, blueprintId: 8), Rows.Craft(3));
        });
        uint[] ids = [1, 2, 3, 4];
        UserCraftModel.Instance.AddBlueprint(7);
        Array.ForEach(ids, Marks.AddNewCraftAttention);
        Array.ForEach(ids, Marks.AddNewShopProductAttention);
        Assert.Equal([1u, 2, 3], ids.Where(Marks.HasNewShopProductAttention));

        UserShopModel.Instance.Buy(2);
        // The fill lambda reads this variable, so the restart fills the shop without product 3.
        // Product 2 is sold out by then, and only product 1 keeps its mark. Of the recipes, only 1
        // has a blueprint that the player holds.
        products = products[..2];
        rules.Restart();

        var saved = rules.ReadSave().Attention;
        Assert.Equal([1u], saved.NewCraftIds);
        Assert.Equal([1u], saved.NewShopProductIds);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(25, 20)]
    public void Tips_do_not_repeat_within_a_round(int count, int round)
    {
        using var rules = TestRules.Start();
        var texts = Enum.GetValues<TextData.Common>().DistinctBy(key => TextData.Get(key)).Take(count);
        TipsMaster.Fill(texts.Select((key, id) => new TipsMaster.Record((uint)id, $"Common-{key}")));

        // Two full rounds are drawn and checked separately: 5 tips give rounds of 5, while 25 tips
        // give rounds of 20. A null tip fails too, because OfType drops it and the distinct count
        // falls short.
        var tips = Enumerable.Range(0, round * 2).Select(_ => TipsModel.Instance.GetTips()).ToArray();

        Assert.All(tips.Chunk(round), shown => Assert.Equal(round, shown.OfType<string>().Distinct().Count()));
    }
}
