/*
 * Checks the rules by which characters, equipment and craft recipes pass their list filters,
 * calling the filter utilities directly without a window. Each test sets up the player's hero or
 * freshly added weapons, then varies one filter property at a time against a default filter. An
 * empty choice list lets nothing through, whereas a default filter passes the pieces and the
 * recipe tried here.
 */
using Constants;
using Orbelin.Client.Data;
using Orbelin.Client.Feature.Filter;
using Orbelin.Client.LocalData;
using static Constants.EquipmentConstants;
using static Constants.FilterConstants;

namespace Game.Tests.Features;

public sealed class FilterRuleTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);

    private static UserEquipmentModel Equipments => UserEquipmentModel.Instance;

    /// <summary>
    /// Single throws unless the player owns exactly one character, so these tests depend on the
    /// player state chosen at the start.
    /// </summary>
    private static UserCharacterData Hero => UserCharacterModel.Instance.Characters.Single();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_character_passes_by_base_rarity_and_by_each_slot()
    {
        // Raises the hero to Epic so that current and base rarity differ; the filter must still
        // match Rare and reject Epic.
        Hero.SetRarity(Rarity.Epic);
        Equipments.Equip(AddWeapon().UniqueId, Hero.UniqueId);

        Assert.True(Passes(new() { Rarities = [Rarity.Rare] }));
        Assert.False(Passes(new() { Rarities = [Rarity.Epic] }));
        Assert.False(Passes(new() { Elements = [] }));
        // Only a weapon was put on, so the weapon slot counts as equipped while armor and artifact
        // count as empty. Each slot is judged by itself.
        Assert.True(Passes(new() { EquipWaepon = EquipmentEquip.Equiped, EquipArmor = EquipmentEquip.NoEquip }));
        Assert.False(Passes(new() { EquipWaepon = EquipmentEquip.NoEquip }));
        Assert.False(Passes(new() { EquipArtifact = EquipmentEquip.Equiped }));

        static bool Passes(CitadelCharacterFilterData filter) => CharacterFilterUtility.Filter(Hero, filter);
    }

    [Fact]
    public void Equipment_passes_by_role_upgrades_wearer_and_ability_count()
    {
        // Both weapons come from the same master record, so they differ only in what follows: one
        // upgraded status and a wearer for the second.
        var (plain, worn) = (AddWeapon(), AddWeapon());
        worn.SetEquipmentGrade(worn.GetStatusTypes()[0], 1);
        Equipments.Equip(worn.UniqueId, Hero.UniqueId);

        Assert.Equal([plain, worn], Listed(new()));
        Assert.Empty(Listed(new() { Roles = [] }));
        Assert.Empty(Listed(new() { Rarities = [] }));
        Assert.Equal([plain], Listed(new() { Enhance = EquipmentEnhance.NoEnhance }));
        Assert.Equal([worn], Listed(new() { Equip = EquipmentEquip.Equiped }));
        // Conditions must hold together: the worn piece is enhanced but equipped, the plain one is
        // unequipped but not enhanced, so neither passes.
        Assert.Empty(Listed(new() { Enhance = EquipmentEnhance.Enhanced, Equip = EquipmentEquip.NoEquip }));
        Assert.True(IsMaterial(new() { AbilityNum = [worn.Abilities.Count] }));
        Assert.False(IsMaterial(new() { AbilityNum = [worn.Abilities.Count + 1] }));
        Assert.False(IsMaterial(new() { Enhance = EquipmentEnhance.NoEnhance }));

        bool IsMaterial(EquipmentEvolutionFilterData filter) => EquipmentFilterUtility.Filter(worn, filter);

        static UserEquipmentData[] Listed(EquipmentListFilterData filter) =>
            [.. Equipments.GetAllEquipments().Where(piece => EquipmentFilterUtility.Filter(piece, filter))];
    }

    [Fact]
    public void A_recipe_passes_by_what_it_makes_and_one_that_makes_nothing_known_never_does()
    {
        var recipe = CraftMaster.GetAllRecords().First().CraftId;
        var made = CraftFilterUtility.GetEquipmentRecord(recipe)!;

        Assert.True(CraftFilterUtility.FilterEquipment(recipe, new CraftListFilterData()));
        Assert.False(CraftFilterUtility.FilterEquipment(recipe, new CraftListFilterData { Roles = [] }));
        // Lists every rarity except that of the made equipment, which shows that the recipe is
        // judged by its product.
        Assert.False(CraftFilterUtility.FilterEquipment(
            recipe,
            new CraftListFilterData { Rarities = [.. Enum.GetValues<Rarity>().Where(each => each != made.Rarity)] }));
        // Starts as true so that the final check can only succeed if the filter ran and returned
        // false. The call sits inside ExpectErrors because an unknown recipe id reports an error
        // as well.
        var unknown = true;
        game.Host.ExpectErrors(() => unknown = CraftFilterUtility.FilterEquipment(999, new CraftListFilterData()));
        Assert.False(unknown);
    }

    /// <summary>
    /// Takes the first weapon in the master table. Add returns the id of the owned piece, which
    /// differs from the equipment id, so two calls give two separate pieces.
    /// </summary>
    private static UserEquipmentData AddWeapon()
    {
        var weapon = EquipmentMaster.GetAllRecords().First(record => record.Type == EquipmentType.Weapon);
        return Equipments.GetEquipment(Equipments.Add(weapon.EquipmentId))!;
    }
}
