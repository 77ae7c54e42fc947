/*
 * Checks the status values worked out for characters, enemies, equipment and equipment abilities.
 * Each test fills the master tables with rows made for its case, then builds a status object from
 * an id and such things as a level, a stage or grades, and compares the results. The tables must
 * be filled first, because the objects take their numbers from them. The inputs are chosen so that
 * rounding, scaling and the choice of row show in the result.
 */
using Constants;
using Orbelin.Data;
using static Constants.CharacterConstants;
using static Constants.EquipmentConstants;
using static Constants.StatusConstants;

namespace Game.Tests.Model.Status;

public sealed class StatusRecordTests : HostedTests
{
    /// <summary>
    /// Level 25 of 50 is 24/49 of the way, so the default curve gives 100 + 900 × 24/49 = 540.8,
    /// cut to 540. Late growth lies below that and early growth above, but all three meet at both
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(GrowthType.Default, 540)]
    [InlineData(GrowthType.LateGrowth, 408)]
    [InlineData(GrowthType.EarlyGrowth, 672)]
    public void A_character_grows_from_base_to_maximum_along_its_curve(GrowthType growth, int atLevel25)
    {
        CharacterMaster.Fill(Rows.Character(1, growth: growth));
        CharacterStatusMaster.Fill(
            Rows.CharacterStatus(1, Rarity.Rare, 2, maxLevel: 50, baseHp: 100, maxHp: 1000, agility: 7));

        // Level 80 lies past the highest level and must stay at 1000 instead of growing on. The
        // query is lazy, so each assertion that walks it builds the statuses afresh.
        var statuses = new uint[] { 1, 25, 50, 80 }.Select(level => new CharacterStatus(1, Rarity.Rare, 2, level));

        Assert.Equal([100, atLevel25, 1000, 1000], statuses.Select(status => status.MaxHp));
        Assert.All(statuses, status => Assert.Equal(7, status.Agility));
        // The table has a row for 2 only, and the constructor throws for 3 instead of giving
        // zeros.
        Assert.Throws<InvalidDataException>(() => new CharacterStatus(1, Rarity.Rare, 3, 1));
    }

    [Theory]
    [InlineData(GrowthType.Default)]
    [InlineData(GrowthType.LateGrowth)]
    [InlineData(GrowthType.EarlyGrowth)]
    public void A_row_whose_highest_level_is_nought_gives_its_maximum_values(GrowthType growth)
    {
        CharacterMaster.Fill(Rows.Character(1, growth: growth));
        CharacterStatusMaster.Fill(
            Rows.CharacterStatus(1, Rarity.Rare, 2, maxLevel: 0, baseHp: 100, maxHp: 1000));

        // A highest level of 0 leaves no span of levels in which to place level 7, so the maximum
        // applies on each curve.
        Assert.Equal(1000, new CharacterStatus(1, Rarity.Rare, 2, 7).MaxHp);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(50)]
    public void A_growth_that_is_none_of_the_curves_gives_nought_whatever_the_highest_level(ushort maxLevel)
    {
        // The cast makes a growth outside the three curves. Hp is then 0 and not the base 100,
        // even where level 1 is already the highest; agility does not need the curve and keeps its
        // 7.
        CharacterMaster.Fill(Rows.Character(1, growth: (GrowthType)3));
        CharacterStatusMaster.Fill(
            Rows.CharacterStatus(1, Rarity.Rare, 2, maxLevel: maxLevel, baseHp: 100, maxHp: 1000, agility: 7));

        var status = new CharacterStatus(1, Rarity.Rare, 2, 1);

        Assert.Equal((0, 7), (status.MaxHp, status.Agility));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void An_enemy_s_scale_spares_its_experience_and_its_fixed_statuses(ushort maxLevel)
    {
        EnemyMaster.Fill(Rows.Enemy(1));
        // At level 1 the base values count, even where 1 is also the highest level. The scale
        // turns 101 into 151.5, cut to 151, and 10, 20 and 30 into 15, 30 and 45, while 4 to 7 and
        // the experience of 11 stay as they are.
        EnemyStatusMaster.Fill(
            new EnemyStatusMaster.Record(1, maxLevel, 101, 900, 10, 90, 20, 90, 30, 90, 4, 5, 6, 7, 11, 90));

        Assert.Equal(
            """
            Max HP : 151
            Attack : 15
            PhysicalDefense : 30
            MagicDefense : 45
            Agility : 4
            CriticalRate : 5
            Accuracy : 6
            Evasion : 7
            PhysicalReduction : 0
            MagicReduction : 0
            Exp : 11

            """,
            new EnemyStatus(1, level: 1, statusScale: 1.5f).ToString());
    }

    /// <summary>
    /// Hp at grade 1 of 3 is 10 + 10/3 = 13.3, rounded up to 14, while agility reaches 16 from the
    /// same input. Attack at the top grade is 20 × 125% = 25. A rate of 0 wipes out attack but not
    /// agility, a negative base is not doubled at 200%, and a null grade gives 0.
    /// </summary>
    [Theory]
    [InlineData(StatusType.Hp, 10, 1u, 100, 14)]
    [InlineData(StatusType.Agility, 10, 1u, 100, 16)]
    [InlineData(StatusType.Attack, 10, 3u, 125, 25)]
    [InlineData(StatusType.Attack, 10, 0u, 0, 0)]
    [InlineData(StatusType.Agility, 10, 0u, 0, 10)]
    [InlineData(StatusType.Attack, -10, 0u, 200, -10)]
    [InlineData(StatusType.Attack, 10, null, 100, 0)]
    [InlineData(StatusType.PhysicalReduction, 10, 1u, 100, 0)]
    public void Equipment_follows_its_grade_and_its_stage(
        StatusType type, int baseStatus, uint? grade, float scaleRate, int expected)
    {
        EquipmentMaster.Fill(Rows.Equipment(1));
        // The rate of 999 belongs to another stage than the one asked for, and would stand out in
        // the result if the wrong row were used.
        EquipmentEvolutionMaster.Fill(
            Rows.EquipmentEvolution(1, statusScaleRate: 999),
            Rows.EquipmentEvolution(2, evolution: 1, statusScaleRate: scaleRate));
        EquipmentStatusMaster.Fill(new EquipmentStatusMaster.Record(1, type, MaxGrade: 3, baseStatus, MaxStatus: 20));

        var status = new EquipmentStatus(1, evolution: 1, new Dictionary<StatusType, uint?> { [type] = grade });

        Assert.Equal(expected, status.GetStatusValue(type));
    }

    [Fact]
    public void A_status_without_grades_keeps_its_base_value_whatever_grade_a_save_holds()
    {
        EquipmentMaster.Fill(Rows.Equipment(1));
        EquipmentEvolutionMaster.Fill(Rows.EquipmentEvolution(1, statusScaleRate: 100));
        // With a MaxGrade of 0 there are no steps between 10 and 20, so the saved grade of 2 must
        // have no effect.
        EquipmentStatusMaster.Fill(
            new EquipmentStatusMaster.Record(1, StatusType.Hp, MaxGrade: 0, BaseStatus: 10, MaxStatus: 20));

        var status = new EquipmentStatus(1, evolution: 0, new Dictionary<StatusType, uint?> { [StatusType.Hp] = 2 });

        Assert.Equal(10, status.GetStatusValue(StatusType.Hp));
    }

    [Theory]
    [InlineData(EquipmentAbilityType.HpUp, StatusType.Hp)]
    [InlineData(EquipmentAbilityType.MpUp, StatusType.Mp)]
    [InlineData(EquipmentAbilityType.AttackUp, StatusType.Attack)]
    [InlineData(EquipmentAbilityType.PhysicalDefenseUp, StatusType.PhysicalDefense)]
    [InlineData(EquipmentAbilityType.MagicDefenseUp, StatusType.MagicDefense)]
    [InlineData(EquipmentAbilityType.AgilityUp, StatusType.Agility)]
    [InlineData(EquipmentAbilityType.CriticalRateUp, StatusType.CriticalRate)]
    [InlineData(EquipmentAbilityType.AccuracyUp, StatusType.Accuracy)]
    [InlineData(EquipmentAbilityType.EvasionUp, StatusType.Evasion)]
    [InlineData(EquipmentAbilityType.PhysicalReductionUp, StatusType.PhysicalReduction)]
    [InlineData(EquipmentAbilityType.MagicReductionUp, StatusType.MagicReduction)]
    [InlineData(EquipmentAbilityType.DamageUp, null)]
    public void An_ability_raises_only_the_status_that_it_is_named_for(EquipmentAbilityType ability, StatusType? raised)
    {
        EquipmentAbilityMaster.Fill(Rows.EquipmentAbility(1, abilityType: ability));

        // 12.7 is cut to 12. The second value must play no part, and 99 is large enough to show if
        // it did.
        var status = new EquipmentAbilityStatus(1, [12.7f, 99]);

        // A null in raised equals no type, so DamageUp has to give 0 throughout.
        Assert.All(
            [.. Enum.GetValues<StatusType>(), (StatusType)12],
            (StatusType type) => Assert.Equal(type == raised ? 12 : 0, status.GetStatusValue(type)));
    }
}
