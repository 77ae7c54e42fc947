using Constants;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.BattleConstants;
using static Constants.ShopConstants;

namespace Game.Testing;

/// <summary>Checks of the shipped tables that need no story: the tutorial's first quest, and trade.</summary>
public static class BalanceChecks
{
    /// <summary>For each character that the tutorial can draw, how often it wins the first quest alone.</summary>
    public static IReadOnlyList<(uint CharacterId, double WinRate)> TutorialWins(int runs, int seed = 0)
    {
        using var rules = TestRules.Start(ShippedTables.Load);
        var gacha = GachaMaster.GetRecordByGachaId(TutorialConstants.TutorialGachaId)!;
        var firstQuest = BalancePlayer.StoryQuests[0];
        var weapon = CraftMaster.GetRecordByCraftId(BalancePlayer.TutorialWeapon)!.ContentId;
        var results = new List<(uint, double)>();
        foreach (var row in GachaContentsMaster.GetRecordsByGachaContentId(gacha.GachaContentId))
        {
            var wins = 0;
            for (var run = 0; run < runs; run++)
            {
                rules.Host.Enter();
                var hero = rules.GiveCharacter(row.ContentId);
                var piece = UserEquipmentModel.Instance.Add(weapon);
                UserEquipmentModel.Instance.Equip(piece, hero.UniqueId);
                SaveDataManager.Save();
                rules.Host.Step();
                TestRandom.Seed((seed * 1_000_003) + ((int)row.ContentId * 1009) + run);
                wins += new DungeonRun(rules.Host, firstQuest, hero).Play().Result == ResultType.Clear ? 1 : 0;
                rules.Host.Enter();
                UserEquipmentModel.Instance.Delete(piece);
                UserCharacterModel.Instance.Delete(hero);
            }

            results.Add((row.ContentId, (double)wins / runs));
        }

        return results;
    }

    /// <summary>
    /// What each round of buying, crafting or upgrading and selling gains in gold, with every member of staff hired
    /// and every facility built, for the best prices there are. Each is a name and its gain, which should be below 0.
    /// </summary>
    public static IReadOnlyList<(string Loop, long Gain)> TradeLoops()
    {
        using var rules = TestRules.Start(ShippedTables.Load);
        rules.Host.Enter();
        foreach (var staff in GuildStaffMaster.GetAllRecords())
        {
            GuildStaffModel.Instance.Unlock(staff.GuildStaffId);
        }

        rules.Gold = uint.MaxValue / 2;
        foreach (var facility in FacilityMaster.GetAllRecords())
        {
            while (UserFacilityModel.Instance.UpgradeFacility(facility.FacilityId))
            {
            }
        }

        foreach (var quest in BalancePlayer.StoryQuests)
        {
            var floors = DungeonMaster.GetRecordByDungeonId(QuestMaster.GetRecordByQuestId(quest)!.DungeonId)!.FloorNum;
            UserQuestModel.Instance.SaveQuestProgress(quest, floors ?? 1, turn: 1, isClear: true);
        }

        var loops = new List<(string, long)>();
        var goods = ItemMaster.GetAllRecords().Where(item => TradeModel.Instance.GetBuyPrice(item.ItemId) > 0);
        loops.AddRange(goods.Select(item => ($"buy and sell {item.ItemId}", Gain(rules, () => BuyAndSell(item)))));
        foreach (var recipe in CraftMaster.GetAllRecords().Where(IsEquipment))
        {
            UserCraftModel.Instance.AddBlueprint(recipe.BlueprintId ?? 0);
            loops.Add(($"craft and sell {recipe.CraftId}", Gain(rules, () => CraftAndSell(recipe, upgrades: 0))));
            loops.Add(($"craft, upgrade and sell {recipe.CraftId}", Gain(rules, () => CraftAndSell(recipe, 3))));
        }

        var products = ShopMaster.GetAllRecords().Where(product =>
            product.PriceContentType == ContentType.Gold && product.PackageType != ShopPackageType.BlueprintBox);
        loops.AddRange(products.Select(product =>
            ($"shop {product.ShopId} and sell", Gain(rules, () => ShopAndSell(product.ShopId)))));
        return loops;
    }

    private static bool IsEquipment(CraftMaster.Record recipe) =>
        recipe.BlueprintId != null && EquipmentMaster.GetRecordByEquipmentId(recipe.ContentId) != null;

    private static long Gain(TestRules rules, Action loop)
    {
        rules.Host.Enter();
        rules.Gold = uint.MaxValue / 2;
        var before = (long)rules.Gold;
        loop();
        return (long)rules.Gold - before;
    }

    private static void BuyAndSell(ItemMaster.Record item)
    {
        ContentData[] one = [new(item.ContentType, item.ItemId, 1)];
        if (TradeModel.Instance.Buy(one) && TradeModel.Instance.GetSellPrice(item.ItemId) > 0)
        {
            TradeModel.Instance.Sell(one);
        }
    }

    private static void CraftAndSell(CraftMaster.Record recipe, int upgrades)
    {
        var missing = UserCraftModel.Instance.GetNotEnoughCraftMaterials(recipe.CraftId);
        if (missing.Length > 0 && !TradeModel.Instance.Buy(missing))
        {
            return;
        }

        if (UserCraftModel.Instance.Craft(recipe.CraftId) is not { } piece)
        {
            return;
        }

        for (var step = 0; step < upgrades; step++)
        {
            var lacking = UserEquipmentModel.Instance.GetNotEnoughUpgradeMaterials(piece);
            if (lacking.Length > 0 && !TradeModel.Instance.Buy(lacking))
            {
                break;
            }

            UserEquipmentModel.Instance.Upgrade(piece);
        }

        UserEquipmentModel.Instance.SellEquipment(piece);
    }

    private static void ShopAndSell(uint shopId)
    {
        if (!UserShopModel.Instance.IsOpenShopContent(shopId) || !UserShopModel.Instance.Buy(shopId))
        {
            return;
        }

        var goods = ShopContentsMaster.GetRecordsByShopId(shopId)
            .Where(row => row.ContentType == ContentType.Material)
            .Where(row => TradeModel.Instance.GetSellPrice(row.ContentId) > 0)
            .Select(row => new ContentData(row.ContentType, row.ContentId, row.Amount))
            .ToList();
        if (goods.Count > 0)
        {
            TradeModel.Instance.Sell(goods);
        }
    }
}
