/*
 * Plays a short game and checks that its results outlive a restart, a forced return to the title
 * and a save at a bad moment. FillTables supplies the master rows, Play spends and earns a fixed
 * amount with them, and AssertPlayed checks the outcome, so these three must be changed together.
 * The models are singletons that a return to the title disposes and a login makes anew, so they
 * are fetched through Instance again after each return.
 */
using Constants;
using Extensions;
using Modules.LocalData;
using Orbelin.Client;
using Orbelin.Client.Model.Gacha;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class ModelLifecycleTests
{
    private const uint Blueprint = 1010001;

    [Fact]
    public void Everything_that_was_played_for_is_there_after_a_restart()
    {
        using var rules = TestRules.Start(FillTables);
        var sword = Play(rules);
        var before = rules.ReadSave().ToJson();

        rules.Restart();

        // Saving again writes what the models hold, not what the file did.
        SaveDataManager.Save();
        // The last recovery time is cut from both sides, as it moves with the clock even when
        // nothing was played.
        Assert.Equal(WithoutClock(before), WithoutClock(rules.ReadSave().ToJson()));
        AssertPlayed(rules, sword);
    }

    [Fact]
    public void A_forced_return_rebuilds_the_models_without_loss_each_time()
    {
        using var rules = TestRules.Start(FillTables);
        var sword = Play(rules);
        var tips = TipsModel.Instance;

        for (var round = 1u; round <= 2; round++)
        {
            // The old model is held on purpose: the write of 7 after its disposal must reach
            // neither the new model nor the save.
            var old = UserResourceModel.Instance;
            // One gem is given just before each return, so the count equals the round only if the
            // latest change is kept as well.
            rules.GiveMaterials(Gem, 1);
            rules.ReturnToTitle();
            old.Gold = 7;

            Assert.True(old.IsDisposed);
            Assert.False(UserModel.Instance.IsLogin);
            rules.LogIn();
            rules.EnterHome();
            AssertPlayed(rules, sword);
            Assert.Equal(round, rules.Materials(Gem));
        }

        // TipsModel outlives the return, unlike the resource model. The count of 28 after two
        // rounds shows that no model was lost or left over, and it has to follow when a singleton
        // whose name ends in Model is added or removed.
        Assert.Same(tips, TipsModel.Instance);
        Assert.Equal(28, SingletonManager.GetAllInstance()!.Count(one => one.GetType().Name.EndsWith("Model")));
        Assert.Equal(rules.Gold, rules.ReadSave().Resource.Gold);
    }

    [Fact]
    public void A_save_before_the_tables_are_loaded_leaves_the_record_as_it_was()
    {
        using var rules = TestRules.Start(FillTables);
        Play(rules);
        rules.Host.Await(UserModel.Instance.ChangeCranName("Lanterns"));
        rules.ReturnToTitle();
        var before = rules.ReadSave().ToJson();

        // Neither models that have read nothing, nor those that were given the record without the tables.
        LocalDataManager.Save(SaveDataManager.Get(), immediate: true);
        // The login is not followed by EnterHome; the flag alone claims that the tables are
        // loaded. The save must still be held back, because the models have not taken in their
        // record.
        rules.LogIn();
        SystemModel.Instance.IsMasterLoaded = true;
        // A question about a quest makes its record, and the quests read before the title are still held.
        Assert.False(UserQuestModel.Instance.IsCleared(4242));
        SaveDataManager.Save();

        Assert.False(UserResourceModel.Instance.IsSaveDataLoaded);
        // The clock field is compared too, since nothing at all may have been written.
        Assert.Equal(before, rules.ReadSave().ToJson());
    }

    // A full counter's last recovery time follows the clock.
    private static string WithoutClock(string json) =>
        System.Text.RegularExpressions.Regex.Replace(json, "\"ActionPointLastRecoveryTime\":\\d+", "");

    private static void FillTables()
    {
        // The draw has a single entry, so it is certain to give the Squire.
        GachaMaster.Fill(Rows.Gacha(1, GachaConstants.GachaCategory.DrawSingle, 1, gachaPriceId: 1));
        GachaPriceMaster.Fill(new GachaPriceMaster.Record(1, ContentType.Crystal, ItemConstants.CrystalId, 300));
        GachaContentsMaster.Fill(Rows.GachaContents(1, 1, weight: 1, ContentType.Character, Squire));
        ShopMaster.Fill(Rows.Shop(1, stock: 2, priceContentType: ContentType.Gold, priceAmount: 200));
        ShopContentsMaster.Fill(new ShopContentsMaster.Record(1, 1, ContentType.Blueprint, Blueprint, 1));
        CraftMaster.Fill(Rows.Craft(1, default, Blueprint, ContentType.Weapon, Sword, 1, cost: 500));
        CraftMaterialMaster.Fill(new CraftMaterialMaster.Record(1, 1, ContentType.Material, Ore, 2));
        MissionMaster.Fill(
            Rows.Mission(1, missionType: MissionConstants.MissionType.CraftEquipment, progressMax: 3));
    }

    private static ulong Play(TestRules rules)
    {
        // The order matters. The shop's blueprint and the bought ore come before the craft, and
        // the drawn Squire before the equipping. The second sword is used up by the evolution, and
        // the ore is sold before the facility and the staff raise its price from 30 to 35.
        var equipment = UserEquipmentModel.Instance;
        (rules.Gold, rules.Crystal) = (5000, 1000);
        GachaModel.Instance.Gacha(1);
        UserShopModel.Instance.Buy(1);
        UserStorageModel.Instance.Buy(ContentType.Material, Ore, 8);
        var sword = UserCraftModel.Instance.Craft(1)!.Value;
        equipment.Equip(sword, UserCharacterModel.Instance.Characters.Single().UniqueId);
        equipment.Upgrade(sword);
        equipment.Evolution(sword, [UserCraftModel.Instance.Craft(1)!.Value]);
        UserStorageModel.Instance.Sell(ContentType.Material, Ore, 1);
        UserFacilityModel.Instance.UpgradeFacility((uint)FacilityConstants.FacilityType.Trade_SellPriceUp);
        rules.Hire(GuildStaffConstants.StaffAbilityType.TradeMaterialSellPriceUp);
        return sword;
    }

    private static void AssertPlayed(TestRules rules, ulong swordId)
    {
        var sword = Assert.Single(UserEquipmentModel.Instance.GetAllEquipments());
        var squire = Assert.Single(UserCharacterModel.Instance.Characters);
        Assert.Equal((swordId, squire.UniqueId), (sword.UniqueId, sword.EquipTargetUniqueId));
        Assert.True(sword is { Evolution: 1 } && sword.GetTotalGrade() > 0);
        // Gold pays 200 in the shop, 800 for eight ore, 500 for each craft and 1600 less 500 for
        // the other steps together, with 30 back from the sale; crystals pay 300 for the draw.
        Assert.Equal((5000ul - 200 - 800 - 500 - 100 - 500 + 30 - 1000, 700ul), (rules.Gold, rules.Crystal));
        Assert.Equal(2u, rules.Materials(Ore));
        Assert.Equal(35u, TradeModel.Instance.GetSellPrice(Ore));
        Assert.Equal(1u, UserShopModel.Instance.GetSaleCount(1));
        // Two crafts count 2, which stays below the mission's maximum of 3.
        Assert.Equal(2u, UserMissionModel.Instance.GetMissionProgress(1));
        Assert.True(UserCraftModel.Instance.HasBlueprint(Blueprint));
        Assert.True(UserAttentionModel.Instance.HasNewCraftAttention(1));
        Assert.True(UserModel.Instance.IsTutorialFinished);
    }
}
