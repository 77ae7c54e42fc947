/*
 * Changes one shipped table in memory, reads it together with the untouched others, and checks
 * what the reader makes of it. One theory sets cells and expects a problem at the exact file, line
 * and column; the other removes rows and expects a problem in that file which names what is gone.
 * The remaining tests cover a renamed column, a fault that shows up in other tables than the
 * changed one, and two readings that succeed, where the records themselves are checked. The cases
 * name ids and values of the shipped tables, so a change to those rows can break a case here.
 */
using Constants;
using Orbelin.Client.Master;
using Packer.Tables;

namespace Packer.Tests.Tables;

/// <summary>
/// A case of the first theory gives the table, the condition that picks a row, the cells to set,
/// and a piece of the expected message. The condition is tested against the row as shipped, before
/// any cell changes, so "CharacterId=1002" can pick a row whose id then becomes 1001 and collides
/// with another. Nothing after the equals sign empties the cell, as in "Exp=".
/// </summary>
public sealed class MasterDataTests
{
    private const string AnyRow = "";

    /// <summary>The last cell that a case sets is the one that the refusal has to point at.</summary>
    [Theory]
    [InlineData("Character", AnyRow, "Element=Fier", "is no Element")]
    [InlineData("Character", AnyRow, "Element=1", "is no Element")]
    [InlineData("Character", AnyRow, "Role=None", "None means nothing")]
    [InlineData("Character", "CharacterId=1002", "CharacterId=1001", "has the key")]
    [InlineData("Character", AnyRow, "CrownName=CharacterTitle-9", "no text")]
    [InlineData("Character", "CharacterId=1001", "Rarity=Rare,CharacterId=1001", "the rarity, two digits")]
    [InlineData("Character", "CharacterId=1001", "Role=Healer,CharacterId=1001", "the rarity, two digits")]
    [InlineData("Character", "CharacterId=1001", "CharacterId=10001", "the rarity, two digits")]
    [InlineData("CharacterLevel", AnyRow, "Level=70000", "out of range")]
    [InlineData("CharacterLevel", AnyRow, "Exp=", "needs a value")]
    [InlineData("CharacterLevel", AnyRow, "Exp=1.5", "not a whole number")]
    [InlineData("CharacterLevel", "Exp=0", "Exp=5", "top level")]
    [InlineData("CharacterStatus", AnyRow, "MaxLevel=1", "the least is 2")]
    [InlineData("CharacterSkill", AnyRow, "SkillId=9", "no skill 9")]
    [InlineData("EnemyStatus", AnyRow, "MaxLevel=1", "the least is 2")]
    [InlineData("ActiveSkill", "Level=2", "Level=99", "without a gap")]
    [InlineData("ActiveSkill", "SkillType=PowerAttack", "Argument2=", "needs the argument")]
    [InlineData("ActiveSkill", "SkillType=PowerAttack", "Argument1=Fire", "Physical, Magic")]
    [InlineData("ActiveSkill", "SkillType=PowerAttack", "Argument8=1", "does not read")]
    [InlineData("ActiveSkill", "SkillType=Sleep", "Argument2=0", "from 1")]
    [InlineData("ActiveSkill", "SkillType=StatusDown", "Argument1=Attack,Argument4=", "needs the argument")]
    [InlineData("PassiveSkill", "SkillType=Protect", "Description=SkillText-Sleep_Several", "Nothing fills {3}")]
    [InlineData("PassiveSkill", "SkillType=ResistAbnormal,Argument1=Sleep", "Argument2=", "needs the argument")]
    [InlineData("PassiveSkill", "SkillType=ResistAbnormal,Argument1=Poison", "Argument3=", "needs the argument")]
    [InlineData("Equipment", "Type=Weapon", "Kind=Shield", "Not of this type")]
    [InlineData("Equipment", "EquipmentId=701011", "EquipRole=Tank Healer", "able to wield")]
    [InlineData("EquipmentEvolution", "Evolution=0", "StatusScaleRate=0", "Out of range")]
    [InlineData("EquipmentAbility", "AbilityType=HpUp", "MaxArgument1=", "needs the argument")]
    [InlineData("EquipmentAbility", "MinArgument1=Fire", "MaxArgument1=Holy", "not rolled")]
    [InlineData("EquipmentUniqueAbility", "EquipmentId=702041", "EquipmentId=701041,Index=2,AbilityId=3001", "3001)")]
    [InlineData("EquipmentExChange", AnyRow, "ContentId=510016", "500001")]
    [InlineData("Item", "ItemId=510001", "ItemId=701011", "equipment has this id")]
    [InlineData("Craft", "ContentType=Artifact", "Category=Weapon", "only weapons")]
    [InlineData("Craft", "BlueprintId=1010001", "Cost=5001", "0 to 5000")]
    [InlineData("Craft", "BlueprintId=1010001", "Order=99999", "heads the list")]
    [InlineData("Craft", "BlueprintId=1010002", "Cost=4294967295", "32 bits")]
    [InlineData("CraftMaterial", "CraftId=701011", "Amount=22", "does not give")]
    [InlineData("Enemy", AnyRow, "GaugeOffset=", "x and y")]
    [InlineData("EnemyDrop", AnyRow, "ContentId=1001,ContentType=Character", "Only these")]
    [InlineData("EnemyDrop", AnyRow, "ContentType=Ticket,ContentId=510016", "no Ticket 510016")]
    [InlineData("Dungeon", AnyRow, "DifficultyLevel=9999", "No treasure")]
    [InlineData("Dungeon", "DungeonId=201001", "FloorNum=2", "one floor")]
    [InlineData("Dungeon", "DungeonId=201001", "FloorNum=", "drawn for floor 2")]
    [InlineData("DungeonEnemy", AnyRow, "MaxSkillLevel=99", "no such level")]
    [InlineData("DungeonEnemy", AnyRow, "DungeonId=201001", "draws no enemies")]
    [InlineData("DungeonFixedEnemy", AnyRow, "SkillLevels=99", "no such level")]
    [InlineData("DungeonFixedEnemy", AnyRow, "SkillLevels=", "needs a value")]
    [InlineData("DungeonEnemyOrganize", AnyRow, "MaxNum=9", "1 to 8")]
    [InlineData("Quest", AnyRow, "QuestTab=Tower", "can be played")]
    [InlineData("Quest", "QuestId=101001", "ActionPoint=101", "0 to 100")]
    [InlineData("Quest", AnyRow, "PartyLimit=9", "1 to 8")]
    [InlineData("QuestCondition", "QuestId=101002", "Argument1=101004", "circle")]
    [InlineData("QuestCondition", "QuestId=101002", "Argument1=16777217", "Out of range")]
    [InlineData("QuestCondition", "QuestId=101003", "QuestId=101001", "no conditions")]
    [InlineData("QuestCondition", "ConditionType=DayOfWeek", "Argument1=1.5", "Write one of these")]
    [InlineData("ChallengeQuest", AnyRow, "TimeLimit=86400", "Out of range")]
    [InlineData("ChallengeQuest", AnyRow, "ReSpawnTime=86400", "Out of range")]
    [InlineData("ChallengeQuest", AnyRow, "BoardBossSize=5", "width and height")]
    [InlineData("ChallengeQuest", AnyRow, "PlayFabLeaderBoard=", "needs a value")]
    [InlineData("ChallengeQuestReward", "StartRank=2", "StartRank=1", "rewards this rank")]
    [InlineData("Gacha", "GachaId=300002", "Category=DrawSingle_Legendary", "rare enough")]
    [InlineData("Gacha", "GachaId=300002", "Priority=0,GroupId=99", "the first tab: gacha 300002 has")]
    [InlineData("Gacha", "GachaId=300002", "Category=Draw10", "draws once")]
    [InlineData("Gacha", "GachaId=300002", "OpenAt=2030-01-01T00:00:00", "always open")]
    [InlineData("Gacha", AnyRow, "OpenAt=1 May", "local time")]
    [InlineData("GachaCondition", "Id=2", "GachaId=200011", "earlier row")]
    [InlineData("GachaContents", "ContentType=Gold", "Amount=", "needs a value")]
    [InlineData("GachaContents", AnyRow, "Amount=1,ContentId=1010001,ContentType=Blueprint", "Only these")]
    [InlineData("GachaContents", "GachaContentId=2", "ContentId=400002,Amount=1,ContentType=Ticket", "a character")]
    [InlineData("GachaPrice", "ContentId=400003", "ContentId=400002", "exactly the ticket")]
    [InlineData("GachaPrice", AnyRow, "ContentId=510001,ContentType=Material", "Only these")]
    [InlineData("Shop", AnyRow, "PriceContentType=Material", "Only these")]
    [InlineData("ShopContents", AnyRow, "ContentId=1001,ContentType=Character", "Only these")]
    [InlineData("MissionReward", AnyRow, "ContentId=1001,ContentType=Character", "Only these")]
    [InlineData("ShopContents", "ContentType=Blueprint", "ContentId=1019999", "no recipe for blueprint")]
    [InlineData("Mission", "MissionType=CharacterLevelup", "ProgressMax=5", "Out of range")]
    [InlineData("MissionUnlock", AnyRow, "RequireMissionId=2001", "starts afresh")]
    [InlineData("Mission", "MissionId=2001", "ProgressMax=2", "a Daily mission counts 1 at most")]
    [InlineData("Mission", "MissionId=3001", "ProgressMax=8", "a Weekly mission counts 7 at most")]
    [InlineData("Facility", "FacilityId=2", "FacilityType=User_ActionPointMaxUp", "earlier row")]
    [InlineData("FacilityStatus", "FacilityId=8", "Argument=2", "Out of range")]
    [InlineData("GuildStaff", "GuildStaffId=101", "UnLocked=false", "from the start")]
    [InlineData("AdSense", "Category=ExpBoost", "Time=", "needs a value")]
    [InlineData("AdSense", "Category=AquireDropAmountBonus", "DailyLimit=3", "no limit")]
    [InlineData("Se", AnyRow, "ResourcePath=Sound/Se/hush.mp3", "no sound")]
    [InlineData("Enemy", AnyRow, "SpriteName=9", "no picture")]
    [InlineData("DungeonBackground", AnyRow, "BgSpriteName=attic", "no picture")]
    [InlineData("Skill", AnyRow, "SpriteName=510016", "no sprite")]
    [InlineData("Equipment", "Type=Weapon", "EquipmentId=701019", "no sprite")]
    public void A_broken_cell_is_refused_by_file_row_and_column(string name, string row, string cells, string reason)
    {
        var table = new EditedTable(name);
        // Set runs while this tuple is built, so the table is already changed when Refusals reads
        // it. The column is the name in the last cell: "Rarity=Rare,CharacterId=1001" splits to
        // "CharacterId=1001" and then to "CharacterId". That case writes the id that the row
        // already has, which changes nothing but makes CharacterId the expected column, because
        // the rarity is checked against the digits of the id.
        var place = (table.File, table.Set(row, cells), cells.Split(',')[^1].Split('=')[0]);

        // One matching problem is enough, since a broken cell may upset other rows or tables that
        // depend on it. File, line, column and message must fit the same problem, so a right
        // message in the wrong place doesn't count.
        Assert.Contains(table.Refusals(), problem =>
            (problem.File, problem.Row, problem.Column) == place && problem.Message.Contains(reason));
    }

    /// <summary>
    /// The cells of a condition must all match, and all rows that fit are removed, so a short
    /// condition such as "EnemyId=1011" can take out a whole group. The last value is a piece of
    /// the message: often the key that is now missing, as "(Rare, 4)" for "Rarity=Rare,Grade=4",
    /// otherwise words that tell what was lost, such as "sale price".
    /// </summary>
    [Theory]
    [InlineData("Item", "ItemId=400001", "(Ticket, 400001)")]
    [InlineData("Skill", "SkillId=31004", "31004")]
    [InlineData("CharacterStatus", "CharacterId=2003,Rarity=Epic,Evolution=5", "(2003, Epic, 5)")]
    [InlineData("CharacterEvolution", "BaseRarity=Rare,Rarity=Epic,Evolution=0", "(Rare, Epic, 0)")]
    [InlineData("CharacterLevel", "Rarity=Epic,Exp=0", "top level (Epic")]
    [InlineData("EquipmentEvolution", "Rarity=Epic,Evolution=3", "(Epic, 3)")]
    [InlineData("EquipmentUpgrade", "Rarity=Rare,Grade=4", "(Rare, 4)")]
    [InlineData("EquipmentUpgradeMaterial", "EquipmentId=702011", "702011")]
    [InlineData("EquipmentExChange", "EquipmentId=900011", "900011")]
    [InlineData("Craft", "ContentId=900011", "sale price")]
    [InlineData("EnemyStatus", "EnemyId=1011", "1011")]
    [InlineData("DungeonEnemyOrganize", "DungeonId=101002,Floor=1", "(101002, 1)")]
    [InlineData("DungeonBackground", "DungeonId=101002", "(101002, 1)")]
    [InlineData("DungeonBgm", "DungeonId=101002,MinFloor=1", "101002")]
    [InlineData("ChallengeQuest", "QuestId=201002", "201002")]
    [InlineData("Gacha", "GachaId=300002", "tutorial")]
    [InlineData("FacilityStatus", "FacilityId=3,Level=2", "(3, 2)")]
    [InlineData("FacilityUpgrade", "FacilityId=3,Level=0", "count up from 0")]
    [InlineData("GuildStaffTalk", "GuildStaffId=105,Category=Shop", "(105, Shop)")]
    [InlineData("AdSense", "Category=ChallengeQuestRespawn", "ChallengeQuestRespawn")]
    [InlineData("AdsReward", "AdsId=2", "offer 2")]
    [InlineData("Bgm", "Selection=true", "Selection")]
    [InlineData("Bgm", "BgmId=1001", "music 1001")]
    [InlineData("Se", "SeId=24001", "24001")]
    public void A_missing_row_is_refused_by_file_and_key(string name, string rows, string key)
    {
        var table = new EditedTable(name);
        table.Remove(rows);

        // A missing row has no line to point at, so only the file and the message are compared.
        // The file is the table that lacks the row, even where another table is the one that asks
        // for it.
        Assert.Contains(table.Refusals(), problem => problem.File == table.File && problem.Message.Contains(key));
    }

    [Fact]
    public void A_misspelt_column_is_refused()
    {
        var table = new EditedTable("GuildStaffTalk");
        // The reader knows the column as "Waight", so the usual spelling is the one that gets
        // refused.
        table.RenameColumn("Waight", "Weight");

        // Single also demands that the missing "Waight" brings no further problems. Row 1 is the
        // header, and the column is named as it stands in the file.
        Assert.Equal(new(table.File, 1, "Weight", "No such column."), Assert.Single(table.Refusals()));
    }

    [Fact]
    public void A_material_without_a_price_is_refused_where_it_is_used()
    {
        var table = new EditedTable("Item");
        // An empty price is no fault in the Item table itself, as the expected files below show;
        // it becomes one only through the rows that need the material.
        table.Set("ItemId=510016", "BuyPrice=");

        // Several rows may use the material, so repeated files are folded into one. Distinct keeps
        // the order of first appearance and Equal compares in order, so problems of CraftMaterial
        // have to come before those of EquipmentUpgradeMaterial.
        Assert.Equal(
            ["tables/CraftMaterial.csv", "tables/EquipmentUpgradeMaterial.csv"],
            table.Refusals().Select(problem => problem.File).Distinct());
    }

    [Fact]
    public void A_date_is_universal_only_with_a_Z()
    {
        var table = new EditedTable("Shop");
        // Both forms go into the same row, so one reading shows how each is taken.
        table.Set(AnyRow, "StartAt=2030-01-02T03:04:05,EndAt=2030-02-01T00:00:00Z");

        // Set changed the first row that matched and First takes the first record, so this relies
        // on records keeping the order of the file.
        var product = Records<ShopMaster.Record>(table.Read()).First();

        Assert.Equal(new DateTime(2030, 1, 2, 3, 4, 5), product.StartAt);
        Assert.Equal(new DateTime(2030, 2, 1), product.EndAt);
        // DateTime equality compares the ticks and ignores the kind, so the kinds need a check of
        // their own. The two checks together show that the Z marks the time as universal and
        // doesn't shift its hours.
        Assert.Equal((DateTimeKind.Unspecified, DateTimeKind.Utc), (product.StartAt?.Kind, product.EndAt?.Kind));
    }

    [Fact]
    public void Each_level_of_a_skill_is_described_with_its_own_figures()
    {
        var table = new EditedTable("ActiveSkill");
        // The figures are chosen to be recognisable in the finished text, and only level 2 gets
        // them. Magic is written by name although the argument is a number in the record.
        table.Set("ActiveSkillId=100101,Level=2", "Argument1=Magic,Argument2=777,Argument3=12.5");

        var data = table.Read();

        // The list keeps the order of the rows, so index 0 is the first level and index 1 the
        // changed one.
        var levels = Records<ActiveSkillMaster.Record>(data).Where(row => row.ActiveSkillId == 100101).ToList();
        // A record holds only the key of its description, so the text is looked up in the library
        // that came with this reading.
        var texts = levels.Select(row => data.Texts.Find(row.Description!)!.Translations).ToList();
        // The name in the cell has become the number of the enum member, held as a float.
        Assert.Equal((float)BattleConstants.DamageType.Magic, levels[1].Argument1);
        // Each translation must show 777 before 12.5, both with a percent sign, which also proves
        // that the fraction isn't rounded away.
        Assert.All(texts[1].Values, text => Assert.Matches(@"777%.*12\.5%", text));
        // If the levels shared one description, the figures of level 2 would turn up here too.
        Assert.DoesNotContain("777", texts[0][Language.English]);
    }

    /// <summary>
    /// Tables hold records of different types, so the records are laid end to end and filtered by
    /// type; their order stays.
    /// </summary>
    private static IEnumerable<T> Records<T>(MasterData data) =>
        data.Tables.SelectMany(each => each.Records).OfType<T>();
}
