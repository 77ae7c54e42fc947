/*
 * Pins the exact bytes of master table rows and containers and what comes back from unusual input.
 * Expected bytes are spelled in Wire's notation, hexadecimal pairs with quoted short strings, and
 * go through Wire.Read or are compared with the output of Wire.Write. Together the cases fix the
 * rules of the format: members are keyed by exact name, null is written as nil, unknown keys are
 * skipped, missing keys leave defaults, and a value that does not fit its column fails the read.
 */
using Constants;
using MessagePack;

namespace Game.Tests.Formatters;

public class TableLayoutTests
{
    [Fact]
    public void Table_rows_are_written_byte_for_byte()
    {
        AssertBytes(
            "83 'CharacterId' 01 'SkillNo' 02 'SkillId' 03", new CharacterSkillMaster.Record(1, 2, 3));
        // Numbers up to 127 take one byte; 200 is above that, so it is written as CC followed by
        // C8.
        AssertBytes("83 'EnemyId' 03 'SkillNo' 01 'SkillId' CC C8", new EnemySkillMaster.Record(3, 1, 200));
        // A null bound keeps its key and is written as nil, so the map still counts four entries.
        AssertBytes(
            "84 'DungeonId' 01 'BgmId' 02 'MinFloor' C0 'MaxFloor' 0A",
            new DungeonBgmMaster.Record(1, 2, null, 10));
        // The container is a map with the one key records, whose value is an array, here 91 for
        // one element.
        AssertBytes(
            "81 'records' 91 83 'EnemyId' 03 'SkillNo' 01 'SkillId' CC C8",
            new EnemySkillMaster.Container { records = [new(3, 1, 200)] });
        AssertBytes("82 'Id' 07 'Text' 'abc'", new TipsMaster.Record(7, "abc"));
        AssertBytes("82 'Id' 07 'Text' C0", new TipsMaster.Record(7, null));
        AssertBytes(
            "84 'EquipmentId' 01 'ContentType' 05 'ContentId' 02 'Amount' 03",
            new EquipmentExChangeMaster.Record(1, ContentType.Material, 2, 3));
        AssertBytes("81 'records' C0", new TipsMaster.Container());
    }

    [Fact]
    public void An_empty_map_reads_as_zero_values_and_none()
    {
        // 80 is a map with no entries, so what the row holds here are defaults: null for nullable
        // and text columns, zero for the rest.
        var dungeon = Wire.Read<DungeonMaster.Record>("80");
        Assert.Equal(
            (0u, null, null, null, 0f, 0u, 0f, 0u, DungeonConstants.FloorType.None, null),
            (dungeon.DungeonId, dungeon.Name, dungeon.Description, dungeon.FloorNum, dungeon.FloorScale,
                dungeon.DifficultyLevel, dungeon.TreasureArtifactRate, dungeon.TreasureGoldAmount, dungeon.FloorType,
                (Element?)dungeon.Element));

        var equipment = Wire.Read<EquipmentMaster.Record>("80");
        Assert.Equal(
            (EquipmentConstants.EquipmentType.None, Rarity.None, Element.None, EquipmentConstants.EquipmentKind.None),
            (equipment.Type, equipment.Rarity, equipment.Element, equipment.Kind));
        Assert.Null(equipment.EquipRole);

        var quest = Wire.Read<QuestMaster.Record>("80");
        Assert.Equal((QuestConstants.QuestTab.None, (QuestConstants.QuestGroup)0), (quest.QuestTab, quest.QuestGroup));
        // The key Record is not records, so its value is skipped and the list stays null.
        Assert.Null(Wire.Read<EquipmentMaster.Container>("81 'Record' 91 80").records);
    }

    /// <summary>
    /// Nil means that no element is set, while 00 is the element None. Both must survive, as must
    /// the number 3.
    /// </summary>
    [Theory]
    [InlineData("81 'Element' C0", null)]
    [InlineData("81 'Element' 00", Element.None)]
    [InlineData("81 'Element' 03", (Element)3)]
    public void A_none_and_a_zero_stay_apart_through_a_write_and_a_read(string map, Element? element)
    {
        var dungeon = Wire.Read<DungeonMaster.Record>(map);

        Assert.Equal(element, dungeon.Element);
        // The bytes are turned back into hexadecimal because Wire.Read takes notation, not bytes.
        Assert.Equal(element, Wire.Read<DungeonMaster.Record>(Convert.ToHexString(Wire.Write(dungeon))).Element);
    }

    [Fact]
    public void Nil_and_empty_arrays_and_nullable_numbers_keep_apart()
    {
        // C0 is nil and 90 is an array of length zero; they must come back as null and as an empty
        // array.
        var fixedEnemy = Wire.Read<DungeonFixedEnemyMaster.Record>("82 'SkillLevels' C0 'Position' 90");
        Assert.Null(fixedEnemy.SkillLevels);
        Assert.Empty(fixedEnemy.Position!);

        var craft = Wire.Read<CraftMaster.Record>("81 'BlueprintId' 00");
        Assert.Equal(0u, craft.BlueprintId);
        Assert.Null(Wire.Read<CraftMaster.Record>("81 'BlueprintId' C0").BlueprintId);

        // CA starts a 32-bit float, so Argument2 is a real zero, whereas Argument1 has no key and
        // stays null.
        var mission = Wire.Read<MissionMaster.Record>("82 'Argument2' CA 00000000 'GroupNo' 00");
        Assert.Equal((0f, 0u, null), (mission.Argument2, mission.GroupNo, mission.Argument1));

        var passive = Wire.Read<PassiveSkillMaster.Record>("81 'Cooldown' C0");
        Assert.Null(passive.Cooldown);
        // Searches the hexadecimal text for the key followed by nil, which shows that a null
        // column is written and not left out.
        Assert.Contains(Convert.ToHexString(Wire.Bytes("'Cooldown' C0")), Convert.ToHexString(Wire.Write(passive)));
    }

    [Fact]
    public void An_ability_with_no_bounds_writes_every_bound_as_nil()
    {
        var written = Convert.ToHexString(Wire.Write(new EquipmentAbilityMaster.Record()));

        // A one-byte map header reaches only 15 entries. This row has 16, so the header is DE with
        // the count 0010.
        Assert.StartsWith("DE0010", written);
        foreach (var bound in new[] { "MinArgument1", "MaxArgument1", "MinArgument4", "MaxArgument4", "MaxRank" })
        {
            Assert.Contains(Convert.ToHexString(Wire.Bytes($"'{bound}' C0")), written);
        }
    }

    /// <summary>
    /// Argument0 and Argument9 lie outside the range 1 to 8, and argument3 differs in case, so none
    /// of them is read. Extra holds a nested map that must be skipped whole for Argument8 after it
    /// to be found. Integers and doubles are accepted for a float: 02 gives 2, and CB
    /// 4004000000000000 gives 2.5, which replaces the earlier 1.
    /// </summary>
    [Theory]
    [InlineData("81 'Argument0' CA 3F800000 ", null, null)]
    [InlineData("81 'Argument9' CA 3F800000 ", null, null)]
    [InlineData("82 'Argument3' CA 3F800000 'Argument8' 02", 1f, 2f)]
    [InlineData("83 'argument3' 01 'Extra' 82 'a' 91 01 'b' 90 'Argument8' 02", null, 2f)]
    [InlineData("82 'Argument3' 01 'Argument3' CB 4004000000000000", 2.5f, null)]
    public void Only_the_eight_argument_keys_are_read_and_the_later_of_two_wins(
        string map, float? third, float? eighth)
    {
        var skill = Wire.Read<ActiveSkillMaster.Record>(map);

        Assert.Equal((third, eighth, null), (skill.Argument3, skill.Argument8, skill.Argument1));
    }

    [Fact]
    public void The_narrow_columns_take_their_highest_values()
    {
        // CC FF is 255, the top of a byte, and CD FFFF is 65535, the top of a 16-bit column.
        Assert.Equal(255, (int)Wire.Read<DungeonFixedEnemyMaster.Record>("81 'Formation' CC FF").Formation);
        Assert.Equal(65535, (int)Wire.Read<EnemyStatusMaster.Record>("81 'MaxLevel' CD FFFF").MaxLevel);
    }

    /// <summary>
    /// Three rows are one past the limit: 256 for Formation, 65536 for MaxLevel and 2 to the power
    /// of 32 for StartRank. The others give the wrong kind of value, such as nil for a MinFloor
    /// that is not nullable or a map where Position needs an array.
    /// </summary>
    [Theory]
    [InlineData(typeof(DungeonFixedEnemyMaster.Record), "81 'Formation' CD 0100")]
    [InlineData(typeof(EnemyStatusMaster.Record), "81 'MaxLevel' CE 00010000")]
    [InlineData(typeof(EnemyMaster.Record), "81 'SpriteName' 'x'")]
    [InlineData(typeof(DungeonEnemyMaster.Record), "81 'MinFloor' C0")]
    [InlineData(typeof(DungeonFixedEnemyMaster.Record), "81 'Position' 80")]
    [InlineData(typeof(EquipmentMaster.Record), "81 'EquipRole' 81 'a' 01")]
    [InlineData(typeof(ChallengeQuestRewardMaster.Record), "81 'StartRank' CF 0000000100000000")]
    public void A_value_that_its_column_cannot_hold_fails_the_read(Type record, string map) =>
        Assert.Throws<MessagePackSerializationException>(
            () => MessagePackSerializer.Deserialize(record, Wire.Bytes(map), Wire.Options));

    [Fact]
    public void Keys_are_matched_as_the_files_spell_them_and_a_missing_column_is_none()
    {
        // The key is spelled Waight, so Weight counts as unknown and the column stays 0. UnLocked
        // below depends on its capital L in the same way.
        Assert.Equal(0u, Wire.Read<GuildStaffTalkMaster.Record>("81 'Weight' 05").Waight);
        Assert.Equal(5u, Wire.Read<GuildStaffTalkMaster.Record>("81 'Waight' 05").Waight);
        Assert.False(Wire.Read<GuildStaffMaster.Record>("81 'Unlocked' C3").UnLocked);
        Assert.True(Wire.Read<GuildStaffMaster.Record>("81 'UnLocked' C3").UnLocked);

        // Nil under a key and a key that is absent, as in the two rows after this one, both read
        // as null.
        var shop = Wire.Read<ShopMaster.Record>("83 'Stock' C0 'ReStockType' C0 'PackageType' C0");
        Assert.Equal((null, null, null), (shop.Stock, shop.ReStockType, shop.PackageType));
        var gacha = Wire.Read<GachaMaster.Record>("81 'GachaId' 01");
        Assert.Equal((1u, null, null), (gacha.GachaId, gacha.OpenAt, gacha.CloseAt));
        var offer = Wire.Read<AdSenseMaster.Record>("80");
        Assert.Equal((null, null, null), (offer.Name, offer.IOSAdUnitId, offer.DailyLimit));
    }

    [Fact]
    public void An_ad_kind_is_its_number_even_without_a_member()
    {
        var written = Convert.ToHexString(Wire.Write(Rows.AdSense(adType: AdType.RewardedInterstitialAd)));

        // Including the next key pins the value as the single byte 03 and fixes the order of the
        // two columns.
        Assert.Contains(Convert.ToHexString(Wire.Bytes("'AdType' 03 'IOSAdUnitId'")), written);
        // The number 7 is kept as it is, with no check against the declared members.
        Assert.Equal((AdType)7, Wire.Read<AdSenseMaster.Record>("81 'AdType' 07").AdType);
    }

    [Fact]
    public void A_container_reads_only_its_records()
    {
        // The unknown key stands first, so its array must be skipped before records can be
        // reached.
        var facilities = Wire.Read<FacilityMaster.Container>("82 'Extra' 91 01 'records' 91 81 'FacilityId' 04");

        Assert.Equal(4u, Assert.Single(facilities.records!).FacilityId);
        Assert.Null(Wire.Read<FacilityMaster.Container>("81 'Extra' 91 01").records);
        AssertBytes(
            "81 'records' 91 83 'FacilityId' 01 'Level' 02 'Argument' CA 3F000000",
            new FacilityStatusMaster.Container { records = [new(1, 2, 0.5f)] });
    }

    [Fact]
    public void Signed_and_wide_values_come_back_unchanged()
    {
        // FF is the one-byte form of -1, and it must be written back in that same short form.
        var status = Wire.Read<EnemyStatusMaster.Record>("81 'MaxHp' FF");
        Assert.Equal(-1, status.MaxHp);
        Assert.Contains(Convert.ToHexString(Wire.Bytes("'MaxHp' FF")), Convert.ToHexString(Wire.Write(status)));

        // Five billion is above the 32-bit maximum of 4294967295, so the column must keep 64 bits.
        var challenge = Rows.ChallengeQuest(timeLimit: 5_000_000_000);
        Assert.Equal(5_000_000_000ul, Wire.Read<ChallengeQuestMaster.Record>(
            Convert.ToHexString(Wire.Write(challenge))).TimeLimit);

        var equipmentStatus = Rows.EquipmentStatus(baseStatus: -5, maxStatus: int.MinValue);
        var read = Wire.Read<EquipmentStatusMaster.Record>(Convert.ToHexString(Wire.Write(equipmentStatus)));
        Assert.Equal((-5, int.MinValue), (read.BaseStatus, read.MaxStatus));
    }

    /// <summary>
    /// Compares hexadecimal text, so a failure shows both sides in the notation used by the tests.
    /// </summary>
    private static void AssertBytes<T>(string expected, T value) =>
        Assert.Equal(Convert.ToHexString(Wire.Bytes(expected)), Convert.ToHexString(Wire.Write(value)));
}
