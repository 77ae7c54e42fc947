using Constants;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.BattleConstants;

namespace Game.Testing;

// Runs that prove something and earn nothing towards the story: no action points, no treasure.
public sealed partial class BalancePlayer
{
    /// <summary>Of runs of the quest, how many the party won.</summary>
    public double WinRate(uint questId, ulong[] party, int runs)
    {
        var wins = 0;
        for (var run = 0; run < runs; run++)
        {
            TestRandom.Seed((seed * 10_007) + (party.Length * 101) + run);
            wins += Trial(questId, party) == ResultType.Clear ? 1 : 0;
        }

        return (double)wins / runs;
    }

    /// <summary>
    /// Replays the quest that has just fallen: with the party as it won, with its gear stripped of every upgrade, and
    /// with the strongest party of a single role, each of them as well dressed as it can be.
    /// </summary>
    public QuestNeeds TestNeeds(uint questId, ulong[] party, int runs)
    {
        var asWon = WinRate(questId, party, runs);
        var pieces = party.SelectMany(member => Equipment.GetCharacterEquipments(member)).ToList();
        var grades = pieces.Select(piece => piece.GetGradeTable()).ToList();
        foreach (var piece in pieces)
        {
            foreach (var (type, _) in piece.GetGradeTable().Where(entry => entry.Value != null))
            {
                piece.SetEquipmentGrade(type, 0);
            }
        }

        var withoutUpgrades = WinRate(questId, party, runs);
        foreach (var (piece, table) in pieces.Zip(grades))
        {
            foreach (var (type, grade) in table)
            {
                if (grade is { } present)
                {
                    piece.SetEquipmentGrade(type, present);
                }
            }
        }

        var limit = QuestMaster.GetRecordByQuestId(questId)!.PartyLimit;
        var oneRole = Enum.GetValues<Role>().Where(role => role != Role.None).Select(role =>
        {
            ulong[] members =
            [
                .. UserCharacterModel.Instance.Characters.Where(character => character.GetRole() == role)
                    .OrderByDescending(character => CalcTotalPower.CalcUserCharacter(character.UniqueId))
                    .Take((int)limit)
                    .Select(character => character.UniqueId),
            ];
            if (members.Length == 0)
            {
                return (Role: role, Rate: 0.0);
            }

            Dress(members);
            return (Role: role, Rate: WinRate(questId, members, runs));
        }).MaxBy(pair => pair.Rate);
        Dress(party);
        return new(asWon, withoutUpgrades, oneRole.Rate, oneRole.Role);
    }

    private ResultType Trial(uint questId, ulong[] party)
    {
        SaveDataManager.Save();
        rules.Host.Step();
        var report = new DungeonRun(rules.Host, questId, party.Select(Character)).Play();
        rules.Host.Enter();
        return report.Result;
    }
}
