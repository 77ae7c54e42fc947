/*
 * Checks the life of owned equipment: saving, wearing, upgrading, evolving, selling and
 * crystallising. Every test starts with one sword, given by the constructor under fresh rules, and
 * many replace a master table before acting, since the model looks its terms up there. Results are
 * read from the piece, from the save, or from the gold, materials, mission counts and staff
 * progress that an action leaves behind. Where a table no longer fits a piece, the errors this
 * reports must be expected explicitly.
 */
using Constants;
using Extensions;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.LocalData;
using static Constants.EquipmentConstants;
using static Constants.GuildStaffConstants;
using static Constants.MissionConstants;
using static Constants.StatusConstants;
using static Game.Testing.SmallTables;

namespace Game.Tests.Model;

public sealed class UserEquipmentModelTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the tables are in place when the
    /// first sword is given.
    /// </summary>
    private readonly TestRules rules = TestRules.Start(() => MissionTally.Fill());
    private readonly UserEquipmentData sword;

    public UserEquipmentModelTests() => sword = Give();

    private static UserEquipmentModel Model => UserEquipmentModel.Instance;

    public void Dispose() => rules.Dispose();

    [Fact]
    public void Every_field_of_a_piece_survives_the_save()
    {
        // The grades all differ, so two swapped fields would show. A grade of 0 must also come
        // back as 0 and not as null, which means something else.
        var saved = new EquipmentSaveData
        {
            UniqueId = 20,
            EquipmentId = Sword,
            Lock = true,
            HpGrade = 1,
            MpGrade = 2,
            AttackGrade = 3,
            PhysicalDefenseGrade = 4,
            MagicDefenseGrade = 5,
            AgilityGrade = 6,
            AccuracyGrade = 7,
            CriticalRateGrade = 0,
            EquipTargetUniqueId = 0,
            Evolution = 2,
            EvolutionExp = 8,
            TotalEvolutionExp = 9,
            Abilities = [new() { AbilityId = 1, Argument1 = 1, Argument2 = 2, Argument4 = 4, IsUnique = true }],
        };
        // The row has to match the saved arguments 1, 2, none and 4, or loading would roll the
        // ability again and the texts would differ.
        EquipmentUniqueAbilityMaster.Fill(new EquipmentUniqueAbilityMaster.Record(Sword, 1, 1, 1, 2, null, 4));

        Assert.Equal(saved.ToJson(), UserEquipmentData.FromSaveData(saved).ToSaveData().ToJson());
    }

    /// <summary>Each save writes over the pieces of the last, which were more, and had more abilities.</summary>
    [Fact]
    public void A_save_over_the_last_one_holds_each_piece_as_it_is_now()
    {
        var plain = Give();
        EquipmentAbilityMaster.Fill(Rows.EquipmentAbility(1, 1, weight: 1), Rows.EquipmentAbility(2, 2, weight: 1));
        var rich = Give();
        // Adds until nothing more fits. With one ability in each of two groups the sword ends up
        // with both.
        while (rich.AddAbility())
        {
        }

        var last = Give();
        var before = rules.ReadSave().Equipments;
        // Holds on to the record objects of this save, so that the next one can be compared with
        // them by reference.
        var records = SaveDataManager.Get().Equipments;
        var abilityRecord = records[2].Abilities![0];
        // Deleting the last piece makes the next save shorter, and the lock gives a kept piece
        // something new to write.
        Model.Delete(last.UniqueId);
        Model.ChangeLockState(plain.UniqueId);

        // The second ability no longer fits the tables, so the next save rolls the piece's abilities again.
        EquipmentAbilityMaster.Fill(Rows.EquipmentAbility(1, 1, weight: 1));
        var after = Array.Empty<EquipmentSaveData>();
        rules.Host.ExpectErrors(() => after = rules.ReadSave().Equipments);

        Assert.Equal([0, 0, 2], before[..3].Select(piece => piece.Abilities?.Length ?? 0));
        Assert.Single(rich.Abilities);
        string[] expected = [.. new[] { sword, plain, rich }.Select(piece => piece.ToSaveData().ToJson())];
        Assert.Equal(expected, after.Select(piece => piece.ToJson()));

        // Written over in place: a new set at every save made a large save cost more per piece than a small one.
        var written = SaveDataManager.Get().Equipments;
        Assert.Equal([true, true, true], written.Select((piece, i) => ReferenceEquals(piece, records[i])));
        Assert.Same(abilityRecord, written[2].Abilities![0]);
    }

    [Fact]
    public void Only_free_copies_are_materials_and_only_an_owned_character_can_wear_one()
    {
        var squire = rules.GiveCharacter(Squire).UniqueId;
        var (worn, locked, free) = (Give(), Give(), Give());

        Model.Equip(worn.UniqueId, squire);
        // No character has the id 999, so this call must leave the piece with the squire.
        Model.Equip(worn.UniqueId, 999);
        Model.ChangeLockState(locked.UniqueId);

        // The sword itself is left out too, besides the worn and the locked copy.
        Assert.Equal([free], Model.GetEvolutionMaterials(sword.UniqueId));
        Assert.Equal([worn], Model.GetCharacterEquipments(squire, EquipmentType.Weapon));
        Assert.Empty(Model.GetCharacterEquipments(squire, EquipmentType.Armor));
        // The three copies and the sword from the constructor make 4.
        Assert.Equal(4, MissionType.GetEquipment.Count());
    }

    /// <summary>
    /// Each case lacks one thing: a single gold, the ore, room above grade 5, or the rows that name
    /// the materials. The rest is in place, so nothing else can be the cause.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 0, true)]
    [InlineData(100, 0, 0, true)]
    [InlineData(100, 1, 5, true)]
    [InlineData(100, 1, 0, false)]
    public void A_refused_upgrade_takes_nothing(uint gold, uint ore, uint grade, bool hasMaterialRows)
    {
        rules.Gold = gold;
        rules.GiveMaterials(Ore, ore);
        sword.SetEquipmentGrade(StatusType.Attack, grade);
        if (!hasMaterialRows)
        {
            EquipmentUpgradeMaterialMaster.Fill();
        }

        Assert.Null(Model.Upgrade(sword.UniqueId));

        Assert.Equal((gold, ore, grade), (rules.Gold, rules.Materials(Ore), sword.GetTotalGrade()));
        Assert.Equal(0, GuildStaffModel.Instance.GetUnlockProgress(UnlockType.UpgradeEquipment));
    }

    [Fact]
    public void Upgrades_fail_and_succeed_at_their_rates_and_are_all_paid_for()
    {
        const int attempts = 2000;
        EquipmentUpgradeMaster.Fill(new EquipmentUpgradeMaster.Record(Rarity.Common, 0, Cost: 100, SuccessRate: 60));
        rules.Gold = attempts * 100;
        rules.GiveMaterials(Ore, attempts);
        // Indexed by the grades gained in one attempt: 0 for a failure, 1 for a success, 3 for a
        // great success.
        var gains = new int[4];

        for (var i = 0; i < attempts; i++)
        {
            // Back to grade 0, the one grade that the table has a row for.
            sword.SetEquipmentGrade(StatusType.Attack, 0);
            Model.Upgrade(sword.UniqueId);
            gains[sword.GetTotalGrade()]++;
        }

        // At 60 percent success, of which 15 percent is great: 0.6 x 0.85 = 0.51 and 0.6 x 0.15 =
        // 0.09, with 0.4 left for failures. A gain of 2 can't occur.
        Assert.All(gains.Zip([0.4, 0.51, 0, 0.09]), pair => Assert.Equal(pair.Second, pair.First / 2000.0, 0.03));
        Assert.Equal((0ul, 0ul), (rules.Gold, rules.Materials(Ore)));
        // The mission counts successes alone, while the staff progress on the next line counts
        // failed attempts as well.
        Assert.Equal(attempts - gains[0], MissionType.EquipmentUpgrade.Count());
        Assert.Equal(attempts, GuildStaffModel.Instance.GetUnlockProgress(UnlockType.UpgradeEquipment));
    }

    [Fact]
    public void A_great_success_spills_into_other_statuses_and_loses_what_fits_nowhere()
    {
        // The piece has no grade yet for either new row, and the one for MP can never rise.
        FillSwordStatuses((StatusType.Attack, 1), (StatusType.Hp, 1), (StatusType.Mp, 0));
        // 85 on top of the basic 15 makes every success a great one.
        GuildStaffMaster.Fill(Rows.GuildStaff(
            1, abilityType: StaffAbilityType.CraftUpgradeGreatSuccessRateUp, abilityArgument: 85));
        GuildStaffModel.Instance.Unlock(1);
        rules.Gold = 100;
        rules.GiveMaterials(Ore, 1);

        var result = Model.Upgrade(sword.UniqueId)!;

        Assert.Equal(UpgradeResultType.GreatSuccess, result.upgradeResultType);
        // Of the three grades, one goes to attack and one to HP. The third finds no room and is
        // lost.
        Assert.Equal([1, 1], result.statusInfos.Select(info => info.upValue));
        Assert.Equivalent(new { HpGrade = 1u, AttackGrade = 1u }, rules.ReadSave().Equipments.Single());
        Assert.Equal(("+MAX", "2"), (sword.GetName(), Model.GetGradeText(sword.UniqueId)));
    }

    [Fact]
    public void A_new_piece_has_a_grade_for_each_of_its_statuses_critical_rate_too_and_upgrades_it()
    {
        FillSwordStatuses((StatusType.Attack, 0), (StatusType.Evasion, 0), (StatusType.CriticalRate, 1));
        var piece = Give();
        // Null marks a status that the sword has no row for, and 0 one that it has but hasn't
        // raised yet.
        Assert.Equal(
            [null, null, 0u, null, null, null, null, 0u, 0u],
            piece.GetGradeTable().Values);

        EquipmentUpgradeMaster.Fill(new EquipmentUpgradeMaster.Record(Rarity.Common, 0, Cost: 0, SuccessRate: 100));
        rules.GiveMaterials(Ore, 1);
        Model.Upgrade(piece.UniqueId);

        // Critical rate is the one status with room, and by just 1, so even a great success gives
        // a total of 1.
        Assert.Equal((1u, 1u), (piece.GetGrade(StatusType.CriticalRate)!.Value, piece.GetTotalGrade()));
    }

    [Fact]
    public void A_discount_beyond_the_whole_cost_makes_an_upgrade_free()
    {
        GuildStaffMaster.Fill(Rows.GuildStaff(
            1, abilityType: StaffAbilityType.CraftUpgradeGoldCostDown, abilityArgument: 150));
        GuildStaffModel.Instance.Unlock(1);
        rules.GiveMaterials(Ore, 1);

        // The 150 percent discount stops at a cost of 0, so the upgrade goes through without any
        // gold.
        Assert.Equal(0u, Model.GetUpgradeCost(sword.UniqueId));
        Assert.NotNull(Model.Upgrade(sword.UniqueId));
    }

    [Fact]
    public void A_piece_whose_row_has_left_the_tables_has_no_name()
    {
        sword.SetEquipmentGrade(StatusType.Attack, 2);
        Assert.Equal("+2", sword.GetName());

        EquipmentMaster.Fill();

        // The "+2" goes as well: without its row the piece gives an empty text and reports an
        // error, but doesn't throw.
        rules.Host.ExpectErrors(() => Assert.Equal("", sword.GetName()));
    }

    [Fact]
    public void Staff_and_the_forge_improve_the_terms_of_an_upgrade()
    {
        EquipmentUpgradeMaster.Fill(new EquipmentUpgradeMaster.Record(Rarity.Common, 0, Cost: 110, SuccessRate: 40.9f));
        // The rate is shown as a whole number with the fraction dropped: 40.9 becomes 40.
        Assert.Equal((110u, 40u, 15u), Terms());

        rules.Hire(StaffAbilityType.CraftUpgradeGoldCostDown);
        // 5 percent off 110 is 104.5, and the fraction is dropped.
        Assert.Equal((104u, 40u, 15u), Terms());
        rules.Hire(StaffAbilityType.CraftUpgradeSuccessRateUp);
        Assert.Equal((104u, 50u, 15u), Terms());
        rules.Hire(StaffAbilityType.CraftUpgradeGreatSuccessRateUp);
        Assert.Equal((104u, 50u, 20u), Terms());
        rules.Build(FacilityConstants.FacilityType.Craft_UpgradeSuccessUp);
        // The forge adds 10 points to those of the staff: 40.9 + 10 + 10 = 60.9, shown as 60.
        Assert.Equal((104u, 60u, 20u), Terms());

        sword.SetEquipmentGrade(StatusType.Attack, 5);
        // Grade 5 has no row, so cost and success rate are 0 whatever the bonuses. The great
        // success rate doesn't depend on the piece and stays at 20.
        var misses = rules.Host.ExpectErrors(() => Assert.Equal((0u, 0u, 20u), Terms()));
        Assert.All(misses, miss => Assert.Contains("Master record not found.", miss.Message));

        (uint, uint, uint) Terms() => (
            Model.GetUpgradeCost(sword.UniqueId),
            Model.GetUpgradeSuccessRate(sword.UniqueId),
            Model.GetUpgradeGreatSuccessRate());
    }

    /// <summary>
    /// A material brings the experience gathered in it, or 1 if it has none, so 0 and 8 add 9: two
    /// stages of 4 and 1 over. Stage 5 is the last and keeps nothing toward a next one. A sword
    /// already there gains nothing, yet the materials are gone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 2, 2, 0)]
    [InlineData(0, 8, 2, 1, 9, 1)]
    [InlineData(0, 40, 5, 0, 41, 1)]
    [InlineData(20, 0, 5, 0, 20, 0)]
    public void Evolving_uses_up_the_materials_with_all_that_went_into_them(
        uint ownExp, uint materialExp, uint stage, uint stageExp, uint totalExp, int evolutions)
    {
        FillStages(requireNum: 4);
        var (fresh, other) = (Give(), Give());
        sword.AddEvolutionExp(ownExp);
        other.AddEvolutionExp(materialExp);
        var announced = new List<ulong>();
        Model.OnEvolutionEquipmentAsObservable().Subscribe(announced.Add);

        Model.Evolution(sword.UniqueId, [fresh.UniqueId, other.UniqueId]);

        var saved = Assert.Single(rules.ReadSave().Equipments);
        Assert.Equal((stage, stageExp, totalExp), (saved.Evolution, saved.EvolutionExp, saved.TotalEvolutionExp));
        // The evolution mission counts a call that raises the stage once, however many stages it
        // climbs.
        Assert.Equal((1, evolutions), (MissionType.EquipmentRefining.Count(), MissionType.EquipmentEvolution.Count()));
        Assert.Equal([sword.UniqueId], announced);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_or_twice_named_material_spoils_none_of_the_others(bool twice)
    {
        var material = Give().UniqueId;

        // The list is checked as a whole before anything is taken, so the valid first material
        // outlives the failure.
        Assert.Throws<KeyNotFoundException>(() => Model.Evolution(sword.UniqueId, [material, twice ? material : 999]));

        Assert.NotNull(Model.GetEquipment(material));
        Assert.Equal(0u, sword.TotalEvolutionExp);
    }

    [Fact]
    public void The_stage_is_worked_out_again_or_kept_when_the_tables_change()
    {
        FillStages(requireNum: 10);
        sword.AddEvolutionExp(7);
        Assert.Equal(3u, sword.GetRequireEvolutionExp());

        FillStages(requireNum: 3);

        // Asking for the missing experience is what works the stage out again: 7 is two stages of
        // 3 and 1 over, so 2 are missing.
        rules.Host.ExpectErrors(() => Assert.Equal(2u, sword.GetRequireEvolutionExp()));
        Assert.Equal((2u, 7u), (sword.Evolution, sword.TotalEvolutionExp));

        // Tables that end below the piece's stage leave it there, with nothing more to gather.
        FillStages(requireNum: 3, lastStage: 1);

        Assert.Equal(0u, sword.GetRequireEvolutionExp());
        Assert.Equal((2u, 1u), (sword.Evolution, sword.EvolutionExp));

        // Tables that lost their first stage cannot count the total out again: the piece keeps all it gathered.
        FillStages(requireNum: 0, firstStage: 1);

        rules.Host.ExpectErrors(() => Assert.Equal(0u, sword.GetRequireEvolutionExp()));
        Assert.Equal((2u, 1u, 7u), (sword.Evolution, sword.EvolutionExp, sword.TotalEvolutionExp));
    }

    [Fact]
    public void A_rarity_that_the_tables_give_no_stages_counts_as_evolved_to_the_end()
    {
        FillSwordStatuses((StatusType.Attack, 0));
        EquipmentEvolutionMaster.Fill();

        Assert.True(Model.IsEvolutionMax(sword.UniqueId));
        // With no status to raise and no stage to reach, the text is MAX. After the great success
        // above, full statuses still read "2", with the stage table left as it started.
        Assert.Equal("MAX", Model.GetGradeText(sword.UniqueId));
        Assert.False(sword.AddEvolutionExp(1));
    }

    [Fact]
    public void What_is_missing_is_that_of_the_stage_that_the_piece_is_worked_out_to()
    {
        FillStages(requireNum: 10);
        sword.AddEvolutionExp(7);

        // The first stage now takes 3 and the next 5: the 7 gathered make stage 1, with 4 toward it.
        EquipmentEvolutionMaster.Fill(
            Rows.EquipmentEvolution(0, Rarity.Common, 0, 3),
            Rows.EquipmentEvolution(1, Rarity.Common, 1, 5),
            Rows.EquipmentEvolution(2, Rarity.Common, 2, 5));

        // Stage 1 takes 5 and has 4, so 1 is missing.
        rules.Host.ExpectErrors(() => Assert.Equal(1u, sword.GetRequireEvolutionExp()));
        Assert.Equal((1u, 4u), (sword.Evolution, sword.EvolutionExp));
    }

    [Fact]
    public void A_sale_needs_a_recipe_and_pays_for_it_and_for_every_material_put_in()
    {
        sword.SetEquipmentGrade(StatusType.Attack, 2);
        sword.AddEvolutionExp(3);
        // The id matches but the content type doesn't, so this recipe isn't the sword's and the
        // sale is refused.
        CraftMaster.Fill(Rows.Craft(1, contentType: ContentType.Armor, contentId: Sword));
        Assert.False(Model.SellEquipment(sword.UniqueId));

        CraftMaster.Fill(Rows.Craft(1, contentType: ContentType.Weapon, contentId: Sword, cost: 1000));
        CraftMaterialMaster.Fill(new CraftMaterialMaster.Record(1, 1, ContentType.Material, Ore, Amount: 5));
        Assert.True(Model.SellEquipment(sword.UniqueId));
        // The piece left with the first sale, so the second must fail and pay nothing.
        Assert.False(Model.SellEquipment(sword.UniqueId));

        // The recipe's gold is paid back once. Its 5 ore at 30 each make 150, counted for the
        // sword and the 3 copies' worth of experience. Each of the 2 grades adds one more ore.
        Assert.Equal((1000ul + (4 * 150) + (2 * 30), 1), (rules.Gold, MissionType.SellEquipment.Count()));
    }

    [Fact]
    public void Only_an_artifact_crystallises()
    {
        const uint charm = 900001;
        EquipmentMaster.Fill(
            Rows.Equipment(Sword, EquipmentType.Weapon),
            Rows.Equipment(charm, EquipmentType.Artifact));
        // Both pieces have a row here, so the equipment type alone decides. A crystallised sword
        // would show as a fifth gem.
        EquipmentExChangeMaster.Fill(
            new(Sword, ContentType.Material, Gem, 1), new(charm, ContentType.Material, Gem, 4));

        Assert.Null(Model.CrystallizeEquipment(sword.UniqueId));
        Assert.NotNull(Model.CrystallizeEquipment(Model.Add(charm)));

        Assert.Equal([sword], Model.GetAllEquipments());
        Assert.Equal(4ul, rules.Materials(Gem));
    }

    /// <summary>The sword's status rows, each with the highest grade that its status can reach.</summary>
    private static void FillSwordStatuses(params (StatusType Status, uint MaxGrade)[] rows) =>
        EquipmentStatusMaster.Fill(
            rows.Select(row => Rows.EquipmentStatus(Sword, row.Status, maxGrade: row.MaxGrade)));

    /// <summary>
    /// Abilities and grades are set from the tables as they are at this moment, so a test that
    /// needs others must fill them first.
    /// </summary>
    private static UserEquipmentData Give() => Model.GetEquipment(Model.Add(Sword))!;

    /// <summary>
    /// Replaces the whole table with the stages from first to last, both included, each taking the
    /// same amount.
    /// </summary>
    private static void FillStages(ushort requireNum, ushort lastStage = 5, ushort firstStage = 0) =>
        EquipmentEvolutionMaster.Fill(Enumerable.Sequence<ushort>(firstStage, lastStage, 1).Select(stage =>
            Rows.EquipmentEvolution(stage, Rarity.Common, stage, requireNum)));
}
