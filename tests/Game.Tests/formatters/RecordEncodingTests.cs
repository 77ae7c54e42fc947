/*
 * Holds the save format to exact bytes and settles what a reader has to accept, fill in or refuse.
 * AssertBytes covers small records, two tests compare a whole new save and new settings as JSON,
 * and the others read hand-written maps through Wire. Together they guard both directions: data
 * already stored must stay readable, and newly written data must keep its form.
 */
using Constants;
using MessagePack;
using Modules.FileCache;
using Orbelin.Battle;
using Orbelin.Client.LocalData;

namespace Game.Tests.Formatters;

public class RecordEncodingTests
{
    [Fact]
    public void Records_are_written_byte_for_byte_in_the_shortest_forms()
    {
        AssertBytes("C0", (SaveData?)null);
        AssertBytes("81 'ServiceConfirmVersion' C0", new ServiceData());
        AssertBytes("82 'SortType' 00 'OrderType' 01", new CitadelCharacterSortData());
        // 65536 is one more than two bytes hold and takes the four-byte form CE; -33 is one below
        // the single-byte range, which ends at -32, and becomes D0 DF.
        AssertBytes("82 'adsId' CE 00010000 'count' D0 DF", Ads(65536, -33));
        // 127 is the largest number in a single byte. 200 takes the unsigned form CC although
        // count is signed.
        AssertBytes("82 'adsId' 7F 'count' CC C8", Ads(127, 200));
        AssertBytes(
            "83 'FacilityId' 01 'Level' 02 'Argument' CA 3F000000", new FacilityStatusMaster.Record(1, 2, 0.5f));
        AssertBytes("81 'records' 91 82 'Id' 05 'Text' 'Hi'", new TipsMaster.Container { records = [new(5, "Hi")] });
        // An enumeration is written as its bare number, here 201.
        AssertBytes("CC C9", QuestConstants.QuestGroup.Challenge);

        static ProgressSaveData.DailyData.AdsProgressData Ads(uint id, int count) =>
            new() { adsId = id, count = count };
    }

    [Fact]
    public void A_new_save_is_written_with_all_its_defaults_and_an_empty_map_reads_as_it()
    {
        // The line breaks only keep the text readable and are removed before the comparison, so
        // the order of the keys counts as well as their values.
        const string Expected = """
            {"ApplicationVersion":null,"NextUniqueId":0,"ExitTime":null,"LockDown":false,
            "User":{"UserCode":null,"UserCranName":null,"InitialLogin":null,"LastLogin":null,
            "LastLoginBonusReceived":null,"AppReviewRequestAt":null,"AppReviewRewardReceiveAt":null,"Tutorial":0},
            "Resource":{"Crystal":0,"Gold":0,"ActionPoint":0,
            "ActionPointLastRecoveryTime":null,"ActionPointFullRecoveryTime":null},
            "IdleRewardReward":{"ChargeSeconds":0},
            "Characters":[],"Items":[],"Equipments":[],"Quests":[],"ChallengeQuests":[],"QuestPartys":[],
            "Mission":{"MissionProgress":[],"UserMissions":[]},"Explore":{"LendingEquipments":null},
            "Shop":{"SalesHistory":[]},"Craft":{"BlueprintIds":[]},"Facility":[],
            "Progress":{"Daily":{"CreatedAt":"0001-01-01T00:00:00","AdsProgress":[]},
            "GuildStaff":{"UnlockProgress":[]}},
            "GuildStaff":[],"BonusBoosts":{"Elements":[]},"Attention":{"NewCraftIds":[],"NewShopProductIds":[]}}
            """;

        Assert.Equal(Expected.Replace("\n", ""), PlainMessagePack.Read(Wire.Write(new SaveData()))!.ToJsonString());
        // An empty map has to give the same object as the constructor; writing both again compares
        // them member by member.
        Assert.Equal(Wire.Write(new SaveData()), Wire.Write(Wire.Read<SaveData>("80")));
        // Nil is not the same as a missing key: it replaces the default user with null.
        Assert.Null(Wire.Read<SaveData>("81 'User' C0").User);
    }

    [Fact]
    public void New_play_settings_are_written_with_all_their_defaults_and_an_empty_map_reads_as_them()
    {
        const string Roles = "\"Roles\":[1,2,3,4,5,6]";
        const string Rarities = "\"Rarities\":[1,2,3,4]";
        // The elements are listed as 1, 2, 3, 5, 4, which is not the order of their numbers; the
        // comparison depends on it.
        const string CharacterFilter = $"{Roles},\"Elements\":[1,2,3,5,4],{Rarities}";
        const string EquipmentFilter = $"{{\"Enhance\":0,\"Equip\":0,{Rarities},{Roles}}}";
        // With two dollar signs a pair of braces inserts a value, and the third brace next to it
        // is one of the JSON text.
        const string Expected = $$"""
            {"Language":null,"LastSaveDataBackupTime":null,"BgmStatus":[],
            "MasterVolume":1,"BgmVolume":0.5,"SeVolume":0.75,
            "CitadelFilter":{"EquipWaepon":0,"EquipArmor":0,"EquipArtifact":0,{{CharacterFilter}}},
            "CitadelSort":{"SortType":0,"OrderType":1},
            "PartyOrganizeFilter":{{{CharacterFilter}}},"PartyOrganizeSort":{"SortType":4,"OrderType":1},
            "EquipmentEquipFilter":{{EquipmentFilter}},"EquipmentEquipSort":{"SortType":0,"OrderType":0},
            "EquipmentListFilter":{{EquipmentFilter}},"EquipmentListSort":{"SortType":0,"OrderType":0},
            "EquipmentEvolutionFilter":{"AbilityNum":[0,1,2,3,4],"Enhance":0},
            "EquipmentEvolutionSort":{"SortType":0,"OrderType":0},
            "CraftListFilter":{{{Rarities}},{{Roles}}},"CraftListSort":{"SortType":0,"OrderType":1},
            "LastChallengeQuestType":null,"LastChallengeNormalQuestId":null,"LastChallengeChallengeQuestId":null,
            "AutoMode":0,
            "LocalPushNotify":{"EnableNotify":true,"ActionPointRecovery":true,"BossReSpawn":true,"LimitIdleReward":true}
            }
            """;

        var written = Wire.Write(new PlayData());

        // The short map form ends at 15 entries. The settings have 23, so they start with DE and
        // the count 0017.
        Assert.Equal(Wire.Bytes("DE 0017"), written[..3]);
        Assert.Equal(Expected.Replace("\n", ""), PlainMessagePack.Read(written)!.ToJsonString());
        Assert.Equal(written, Wire.Write(Wire.Read<PlayData>("80")));
    }

    /// <summary>
    /// The rows cover swapped keys, then the same record in longer forms than needed, such as a
    /// number 5 in eight bytes. In the third an unknown key is skipped with its whole nested value.
    /// In the fourth Id comes twice and the last one, 5, counts. In the last neither a key in other
    /// case, nor one with a wrong last letter, nor a nil key matches, so the record keeps 0 and
    /// null.
    /// </summary>
    [Theory]
    [InlineData("82 'Text' 'Hi' 'Id' 05", 5, "Hi")]
    [InlineData("DE 0002 D9 02 4964 D3 0000000000000005 'Text' DA 0002 4869", 5, "Hi")]
    [InlineData("83 'Later' 81 'a' 92 81 'b' C0 90 'Id' 05 'Text' 'Hi'", 5, "Hi")]
    [InlineData("83 'Id' 01 'Text' C0 'Id' 05", 5, null)]
    [InlineData("83 'id' 05 'Texu' 'Hi' C0 07", 0, null)]
    public void Maps_of_other_encoders_are_read(string map, uint id, string? text)
    {
        var tip = Wire.Read<TipsMaster.Record>(map);

        Assert.Equal((id, text), (tip.Id, tip.Text));
    }

    [Fact]
    public void A_missing_key_keeps_the_default_only_where_members_are_assigned_and_nil_replaces_it()
    {
        // PlayData starts from its own defaults and only the keys found are put over them, whereas
        // the lists and offsets read below are null when their key is missing.
        Assert.True(Wire.Read<PlayData>("80").LocalPushNotify.BossReSpawn);
        Assert.Null(Wire.Read<PlayData>("81 'LocalPushNotify' C0").LocalPushNotify);
        Assert.Null(Wire.Read<CacheData>("80").files);
        Assert.Null(Wire.Read<EnemyMaster.Record>("80").GaugeOffset);
    }

    /// <summary>
    /// One bad place anywhere loses the whole save rather than giving a partly filled one. The rows
    /// are nil for a number, a number for a truth value, text for an enumeration, 65536 where it
    /// does not fit, a number as a key, a map that ends before its second entry, and a list in
    /// place of the map.
    /// </summary>
    [Theory]
    [InlineData("81 'NextUniqueId' C0")]
    [InlineData("81 'LockDown' 01")]
    [InlineData("81 'User' 81 'Tutorial' 'Start'")]
    [InlineData("81 'Characters' 91 81 'Evolution' CE 00010000")]
    [InlineData("81 01 02")]
    [InlineData("82 'LockDown' C3")]
    [InlineData("90")]
    public void Malformed_data_fails_the_whole_read(string save) =>
        Assert.Throws<MessagePackSerializationException>(() => Wire.Read<SaveData>(save));

    [Fact]
    public void An_enumeration_is_its_number_in_any_integer_form_and_never_nil()
    {
        // 99 has no name in Rarity and still has to survive, so reading must not check numbers
        // against the declared values.
        var stranger = Wire.Write(new CharacterSaveData { Rarity = (Rarity)99 });

        Assert.Equal((Rarity)99, Wire.Read<CharacterSaveData>(Convert.ToHexString(stranger)).Rarity);
        Assert.Equal((AutoModeType)2, Wire.Read<PlayData>("81 'AutoMode' D2 00000002").AutoMode);
        // Holy is 5 and Dark is 4, hence the bytes 05 04 at the end.
        Element[] elements = [Element.Fire, Element.Water, Element.Wind, Element.Holy, Element.Dark];
        Assert.Equal(Wire.Bytes("95 01 02 03 05 04"), Wire.Write(elements));
        Assert.Throws<MessagePackSerializationException>(() => Wire.Read<PlayData>("81 'AutoMode' C0"));
    }

    [Fact]
    public void Depth_counts_nesting_and_not_neighbours()
    {
        // Three missions side by side pass a limit of 3, so neighbours do not add up; a limit of 2
        // fails on the nesting alone.
        var bytes = Wire.Write(new MissionSaveData { UserMissions = [new(), new(), new()] });

        Assert.Equal(3, Read(depthLimit: 3).UserMissions.Length);
        var error = Assert.Throws<MessagePackSerializationException>(() => Read(depthLimit: 2));
        // The serializer wraps the depth error, so its kind shows only on the inner exception.
        Assert.IsType<InsufficientExecutionStackException>(error.InnerException);

        MissionSaveData Read(int depthLimit) => MessagePackSerializer.Deserialize<MissionSaveData>(
            bytes, Wire.Options.WithSecurity(MessagePackSecurity.TrustedData.WithMaximumObjectGraphDepth(depthLimit)));
    }

    [Fact]
    public void An_abstract_base_is_written_as_nil_and_never_reads_as_an_object()
    {
        // The type argument matters: the value is written as the abstract SortData and gives nil,
        // while as its own type it would be written as a map.
        AssertBytes<SortData>("C0", new CraftSortData());
        // The inner list is skipped as a whole and gives null; that the 7 behind it is still read
        // shows the reader stopped at the right place.
        Assert.Equal((null, 7), Wire.Read<(SortData?, int)>("92 92 01 81 'a' 01 07"));

        // A list of one entry is not the expected pair and is refused instead of skipped.
        var error = Assert.Throws<MessagePackSerializationException>(() => Wire.Read<SortData>("91 01"));
        Assert.Equal(
            "Invalid Union data was detected. Type:global::Orbelin.Client.LocalData.SortData",
            error.InnerException!.Message);
    }

    /// <summary>
    /// Value is written as T, the declared type and not the runtime one, so a caller can choose a
    /// base type.
    /// </summary>
    private static void AssertBytes<T>(string expected, T value) =>
        Assert.Equal(Wire.Bytes(expected), Wire.Write(value));
}
