/*
 * Checks how a character's status is put together from its table row, role, facilities and
 * equipment. The field starts the rules with one row for the Squire and a few for the Sword, and
 * each test gives the character or equips it before asking CalcStatus. Describe turns nine status
 * values into one string, so an expected string has to keep the order of the enum.
 */
using Constants;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Data;
using static Constants.FacilityConstants;
using static Constants.StatusConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model.Calc;

public sealed class CalcStatusTests : IDisposable
{
    private readonly TestRules rules = TestRules.Start(() =>
    {
        CharacterStatusMaster.Fill(new CharacterStatusMaster.Record(
            Squire, Rarity.Common, 0, MaxLevel: 5, 1000, 2000, 100, 200, 200, 400, 255, 500, 50, 100, 30, 20, 40, 60));
        EquipmentStatusMaster.Fill(new(Sword, StatusType.Attack, 5, 10, 20), new(Sword, StatusType.Agility, 5, 4, 9));
        EquipmentEvolutionMaster.Fill(new(1, Rarity.Common, 0, 1, 100), new(2, Rarity.Common, 1, 1, 150));
        EquipmentAbilityMaster.Fill(
            Rows.EquipmentAbility(1, abilityType: EquipmentConstants.EquipmentAbilityType.AttackUp));
        EquipmentUniqueAbilityMaster.Fill(Rows.EquipmentUniqueAbility(Sword, 1, 1, argument1: 2.9f));
    });

    public void Dispose() => rules.Dispose();

    /// <summary>
    /// Raises compound and fractions are cut. For the Wizard 200 becomes 220 with 10 percent and
    /// 253 with a further 15, where a sum of 25 percent would give 250; 255 becomes 280.5 and is
    /// shown as 280. Role.None gains nothing, even from a facility that is built.
    /// </summary>
    [Theory]
    [InlineData(Role.Tank, FacilityType.Status_TankStatusUp, "1150 100 220 280 55 30 20 40 60")]
    [InlineData(Role.Fighter, FacilityType.Status_FighterStatusUp, "1000 100 220 280 55 30 20 46 69")]
    [InlineData(Role.Shooter, FacilityType.Status_ShooterStatusUp, "1000 100 220 280 55 30 23 40 60")]
    [InlineData(Role.Wizard, FacilityType.Status_WizardStatusUp, "1000 100 253 280 55 30 20 40 60")]
    [InlineData(Role.Support, FacilityType.Status_SupportStatusUp, "1000 100 220 280 55 34 20 40 60")]
    [InlineData(Role.Healer, FacilityType.Status_HealerStatusUp, "1000 115 220 280 55 30 20 40 60")]
    [InlineData(Role.None, FacilityType.Status_TankStatusUp, "1000 100 200 255 50 30 20 40 60")]
    public void A_role_gets_its_own_bonus_and_that_of_its_facility(Role role, FacilityType facility, string expected)
    {
        // This replaces the character row with one that has the role under test, before the
        // character is given.
        CharacterMaster.Fill(Rows.Character(Squire, rarity: Rarity.Common, role: role));
        var squire = rules.GiveCharacter(Squire).UniqueId;

        rules.Build(facility);

        Assert.Equal(expected, Describe(CalcStatus.GetUserCharacterStatus(squire)!));
    }

    [Fact]
    public void Equipment_adds_percentages_to_attack_and_points_to_agility()
    {
        var squire = rules.GiveCharacter(Squire).UniqueId;
        var equipment = UserEquipmentModel.Instance;
        var (first, second) = (equipment.Add(Sword), equipment.Add(Sword));
        // A third sword is owned but not equipped, so it must not add to the status.
        equipment.Add(Sword);

        equipment.Equip(first, squire);
        equipment.Equip(second, squire);

        // Each sword gives 12, and the two are summed before they are applied: 200 raised by 24
        // percent is 248. The maximum of 30 is the attack of 20 at the last level times the 150
        // percent of the higher evolution row.
        Assert.Equal(12, CalcStatus.GetUserEquipmentStatus(first, StatusType.Attack));
        Assert.Equal(30, CalcStatus.GetEquipmentMaxStatus(Sword, StatusType.Attack));
        Assert.Equal("1000 100 248 255 50 40 20 46 69", Describe(CalcStatus.GetUserCharacterStatus(squire)!));
        Assert.Equal(1500 + 5530 + 2325 + 500, CalcTotalPower.CalcUserCharacter(squire));
        Assert.Null(CalcStatus.GetUserCharacterStatus(999));
        Assert.Equal(0, CalcStatus.GetUserEquipmentStatus(999, StatusType.Attack));
    }

    [Fact]
    public void A_fluctuation_joins_the_equipment_s_sum_and_is_ignored_without_equipment()
    {
        var changes = new Dictionary<StatusType, int> { [StatusType.Attack] = 38 };
        var argument = new CharacterStatusCalcArgument
        {
            character = rules.GiveCharacter(Squire),
            equipments = [],
            facilities = [],
            statusFluctuation = new() { equipmentAbilitys = changes },
        };
        // With no equipment the 38 percent has nothing to join, so the attack stays at its base of
        // 200.
        Assert.Equal(200, CalcStatus.GetUserCharacterStatus(argument).Attack);

        argument.equipments = [UserEquipmentData.CreateNew(Sword)];

        // The sword's 12 and the fluctuation's 38 make 50 percent, and 200 becomes 300. Applied
        // one after the other they would give about 309.
        Assert.Equal(300, CalcStatus.GetUserCharacterStatus(argument).Attack);
    }

    /// <summary>
    /// Enum.GetValues sorts by number; the range skips the first value and takes the next nine.
    /// </summary>
    private static string Describe(UnitStatus status) =>
        string.Join(' ', Enum.GetValues<StatusType>()[1..10].Select(status.GetStatusValue));
}
