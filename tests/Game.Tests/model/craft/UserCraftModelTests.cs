/*
 * Checks what a craft takes and records, and which recipes are offered. Each test starts the rules
 * on the small tables that FillRecipes lays down, sets the gold and materials, then asks the
 * shared model, whose answers depend on both.
 */
using Constants;
using static Constants.CraftConstants;
using static Constants.GuildStaffConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class UserCraftModelTests
{
    private static UserCraftModel Crafts => UserCraftModel.Instance;

    [Fact]
    public void Crafting_takes_the_discounted_cost_and_the_materials()
    {
        using var rules = TestRules.Start(FillRecipes);
        rules.Hire(StaffAbilityType.CraftCreateGoldCostDown);
        rules.Gold = 1000;
        rules.GiveMaterials(Ore, 5);
        rules.GiveMaterials(Gem, 2);

        var uniqueId = Crafts.Craft(1);

        Assert.Equal(Sword, UserEquipmentModel.Instance.GetEquipment(uniqueId!.Value)!.EquipmentId);
        // The hired discount matches 5 percent: 999 less a twentieth is 949.05, and the fraction
        // is dropped. Of 5 ore the recipe uses 3, and both gems go.
        Assert.Equal((1000ul - 949, 2ul, 0ul), (rules.Gold, rules.Materials(Ore), rules.Materials(Gem)));
        Assert.Equal(1, GuildStaffModel.Instance.GetUnlockProgress(UnlockType.CreateEquipment));
        Assert.Equal(["craft craft_id=1"], rules.Analytics.Events);
    }

    [Fact]
    public void A_discount_beyond_the_whole_cost_makes_a_craft_free()
    {
        using var rules = TestRules.Start(FillRecipes);
        // 150 percent off would push the unsigned cost below zero, so it must stop at 0. No gold
        // is given here.
        GuildStaffMaster.Fill(Rows.GuildStaff(
            1, abilityType: StaffAbilityType.CraftCreateGoldCostDown, abilityArgument: 150));
        GuildStaffModel.Instance.Unlock(1);
        rules.GiveMaterials(Ore, 3);
        rules.GiveMaterials(Gem, 2);

        Assert.Equal(0u, Crafts.GetCraftCost(1));
        Assert.NotNull(Crafts.Craft(1));
        Assert.Equal(0ul, rules.Gold);
    }

    [Fact]
    public void The_affordable_recipes_are_listed_weapons_first_and_the_missing_materials_are_named()
    {
        using var rules = TestRules.Start(FillRecipes);
        rules.Gold = 999;
        rules.GiveMaterials(Ore, 1);
        Assert.Equal(
            [(Ore, 2u), (Gem, 2u)],
            Crafts.GetNotEnoughCraftMaterials(1).Select(missing => (missing.ContentId, missing.Amount!.Value)));
        Assert.Equal([3u, 2u], Craftable());

        rules.GiveMaterials(Ore, 2);
        rules.GiveMaterials(Gem, 2);
        // Weapons come first: recipes 3 and 1 by their orders 2 and 3, then armour 2, although its
        // order is 1.
        Assert.Equal([3u, 1u, 2u], Craftable());
        // One gold short of 999 takes recipe 1 off the list.
        rules.Gold--;
        Assert.Equal([3u, 2u], Craftable());

        static uint[] Craftable()
        {
            // The list must be built again after gold or materials change, before it is read.
            Crafts.BuildCraftableIds();
            return Crafts.GetCraftableIds();
        }
    }

    private static void FillRecipes()
    {
        CraftMaster.Fill(
            new(1, CraftCategory.Weapon, null, ContentType.Weapon, Sword, 1, Cost: 999, Order: 3),
            Rows.Craft(2, CraftCategory.Armor, order: 1),
            Rows.Craft(3, CraftCategory.Weapon, order: 2));
        CraftMaterialMaster.Fill(new(1, 1, ContentType.Material, Ore, 3), new(1, 2, ContentType.Material, Gem, 2));
    }
}
