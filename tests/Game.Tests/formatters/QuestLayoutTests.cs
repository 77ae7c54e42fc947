/*
 * Fixes the layout of saved battles, parties and quests, with the stress on what is absent, zero,
 * negative or empty. One battle is written, compared byte for byte and read back; the other cases
 * are read from hand-written maps, so they can leave keys out or change their order.
 */
using Orbelin.Client.LocalData;

namespace Game.Tests.Formatters;

public class QuestLayoutTests
{
    [Fact]
    public void A_saved_battle_keeps_absent_turns_negative_values_and_empty_lists()
    {
        var challenge = new ChallengeQuestProgressSaveData
        {
            QuestId = 2,
            ReSpawnCount = -3,
            EnemyData = [new() { Index = -1, Hp = -200, Skills = [new() { SkillId = 9, Level = 1 }] }],
        };

        // Numbers below zero take the shortest form that holds them: FD is -3 and FF is -1 in one
        // byte, while -200 needs D1 and the two bytes FF 38. Members left unset are written as C0
        // and not omitted.
        Assert.Equal(
            Convert.ToHexString(Wire.Bytes(
                "87 'QuestId' 02 'Version' C0 'ReSpawnCount' FD 'Turn' C0 'StartAt' C0 'EndAt' C0 'EnemyData' 91 " +
                "86 'Index' FF 'ReSpawnCount' 00 'EnemyId' 00 'Level' 00 'Hp' D1 FF 38 'Skills' 91 " +
                "82 'SkillId' 09 'Level' 01")),
            Convert.ToHexString(Wire.Write(challenge)));

        var read = Wire.Read<ChallengeQuestProgressSaveData>(Convert.ToHexString(Wire.Write(challenge)));
        Assert.Equal((null, null, -3), (read.Version, read.Turn, read.ReSpawnCount));
        var enemy = read.EnemyData![0];
        Assert.Equal((-1, -200, 9u), (enemy.Index, enemy.Hp, enemy.Skills[0].SkillId));

        // Zero and an empty list are values of their own and must not turn into null; a nil or
        // missing EnemyData does give null.
        var zero = Wire.Read<ChallengeQuestProgressSaveData>("83 'Turn' 00 'Version' 00 'EnemyData' 90");
        Assert.Equal((0, 0, 0), (zero.Turn, zero.Version, zero.EnemyData!.Length));
        Assert.Null(Wire.Read<ChallengeQuestProgressSaveData>("81 'EnemyData' C0").EnemyData);
        Assert.Null(Wire.Read<ChallengeQuestProgressSaveData>("80").EnemyData);
    }

    [Fact]
    public void An_enemy_written_without_skills_has_none_rather_than_a_missing_list()
    {
        // Unlike the enemy list of a battle, a missing skill list becomes empty, so it can be
        // walked without a null check.
        var enemy = Wire.Read<ChallengeQuestProgressSaveData.EnemySaveData>("82 'Hp' 05 'EnemyId' 07");

        Assert.Equal((5, 7u), (enemy.Hp, enemy.EnemyId));
        Assert.Empty(enemy.Skills);
    }

    [Fact]
    public void A_party_and_a_quest_read_the_same_in_any_key_order()
    {
        var party = Wire.Read<PartySaveData>("82 'MemberUniqueIds' 90 'OrganizationNo' 03");
        Assert.Equal((3u, 0), (party.OrganizationNo, party.MemberUniqueIds!.Length));
        // Read with the keys reversed, the party is written again in the fixed order.
        Assert.Equal(Wire.Bytes("82 'OrganizationNo' 03 'MemberUniqueIds' 90"), Wire.Write(party));
        Assert.Null(Wire.Read<PartySaveData>("80").MemberUniqueIds);

        // CC 80 is 128, the first number that no longer fits into a single byte.
        var quest = Wire.Read<QuestSaveData>("83 'MaxReachFloor' 0A 'LastClearDate' C0 'QuestId' CC 80");
        Assert.Equal((128u, null, 10u), (quest.QuestId, quest.LastClearDate, quest.MaxReachFloor));
    }
}
