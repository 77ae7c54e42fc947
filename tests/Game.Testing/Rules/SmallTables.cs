using Constants;
using Orbelin.Client.Master;
using Packer.Tables;
using static Constants.FacilityConstants;
using static Constants.GuildStaffConstants;

namespace Game.Testing;

/// <summary>
/// Just enough of a world to own things in. The other tables are empty, and a test may fill any of them anew.
/// </summary>
public static class SmallTables
{
    /// <summary>A common material, bought for 100 and sold for 30.</summary>
    public const uint Ore = 510001;

    /// <summary>A rare material without prices.</summary>
    public const uint Gem = 510002;

    /// <summary>A common weapon of five grades. An upgrade costs 100 gold and an ore, and succeeds.</summary>
    public const uint Sword = 700001;

    /// <summary>A common fighter. Each duplicate is worth 10 of the 20 points of a stage.</summary>
    public const uint Squire = 600001;

    /// <summary>A rare wizard.</summary>
    public const uint Adept = 600002;

    /// <summary>A legendary tank.</summary>
    public const uint Paladin = 600003;

    /// <summary>What each of a facility's three levels adds to its effect. A facility's id is its type.</summary>
    public const float FacilityEffect = 10;

    public const uint FacilityCost = 1000;

    /// <summary>The worth of a staff member's ability. There is one for each, with the ability as the id.</summary>
    public const uint StaffEffect = 5;

    private static readonly Rarity[] Rarities = [Rarity.Common, Rarity.Rare, Rarity.Epic, Rarity.Legendary];

    public static void Fill()
    {
        foreach (var table in MasterTable.All)
        {
            table.Fill([]);
        }

        FillItems();
        FillCharacters();
        FillEquipment();
        FillCitadel();
    }

    private static IEnumerable<uint> Range(uint first, uint last) => Enumerable.Sequence(first, last, 1u);

    private static void FillItems() => ItemMaster.Fill(
        Rows.Item(ItemConstants.CrystalId, contentType: ContentType.Crystal),
        Rows.Item(ItemConstants.GoldId, contentType: ContentType.Gold),
        Rows.Item(ItemConstants.SkillLevelupItemId, contentType: ContentType.Consumable),
        Rows.Item(ItemConstants.SkipTicketId, contentType: ContentType.Ticket, buyPrice: 50),
        Rows.Item(Ore, contentType: ContentType.Material, rarity: Rarity.Common, buyPrice: 100, sellPrice: 30),
        Rows.Item(Gem, contentType: ContentType.Material, rarity: Rarity.Rare));

    private static void FillCharacters()
    {
        CharacterMaster.Fill(
            Rows.Character(Squire, rarity: Rarity.Common, role: Role.Fighter),
            Rows.Character(Adept, rarity: Rarity.Rare, role: Role.Wizard),
            Rows.Character(Paladin, rarity: Rarity.Legendary, role: Role.Tank));

        var id = 0u;
        CharacterLevelMaster.Fill(
            from rarity in Rarities
            from level in Range(1, 5)
            select new CharacterLevelMaster.Record(++id, rarity, (ushort)level, Exp: level < 5 ? level * 10 : 0));
        CharacterEvolutionMaster.Fill(
            from baseRarity in Rarities
            from rarity in Rarities
            from stage in Range(0, 5)
            where rarity >= baseRarity
            select new CharacterEvolutionMaster.Record(++id, baseRarity, rarity, (ushort)stage, 10, 20));
    }

    private static void FillEquipment()
    {
        EquipmentMaster.Fill(Rows.Equipment(Sword, EquipmentConstants.EquipmentType.Weapon, Rarity.Common));
        EquipmentStatusMaster.Fill(
            new EquipmentStatusMaster.Record(Sword, StatusConstants.StatusType.Attack, MaxGrade: 5, 10, 20));
        EquipmentUpgradeMaster.Fill(
            Range(0, 4).Select(grade => new EquipmentUpgradeMaster.Record(Rarity.Common, grade, 100, 100)));
        EquipmentUpgradeMaterialMaster.Fill(
            new EquipmentUpgradeMaterialMaster.Record(Sword, No: 1, ContentType.Material, Ore, Amount: 1));
        EquipmentEvolutionMaster.Fill(Range(0, 5).Select(stage =>
            new EquipmentEvolutionMaster.Record(stage + 1, Rarity.Common, (ushort)stage, RequireNum: 1, 1)));
    }

    private static void FillCitadel()
    {
        var facilities = Enum.GetValues<FacilityType>()[1..];
        FacilityMaster.Fill(facilities.Select(type => Rows.Facility((uint)type, type)));
        FacilityStatusMaster.Fill(
            from type in facilities
            from level in Range(1, 3)
            select new FacilityStatusMaster.Record((uint)type, level, level * FacilityEffect));
        FacilityUpgradeMaster.Fill(
            from type in facilities
            from level in Range(0, 2)
            select new FacilityUpgradeMaster.Record((uint)type, level, FacilityCost));
        GuildStaffMaster.Fill(Enum.GetValues<StaffAbilityType>()[1..].Select(ability =>
            Rows.GuildStaff((uint)ability, abilityType: ability, abilityArgument: StaffEffect)));
    }
}
