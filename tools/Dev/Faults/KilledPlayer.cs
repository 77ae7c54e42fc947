using System.Diagnostics;
using Constants;
using Game.Testing;
using Game.Testing.Screens;
using Modules.TextData;
using Modules.LocalData;
using Orbelin.Client;
using Orbelin.Client.LocalData;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Gacha;
using Orbelin.Client.Scene.Explore;
using static Constants.EquipmentConstants;

namespace Dev.Faults;

/// <summary>
/// The game that <see cref="ProcessKills"/> kills: it loads a profile past the tutorial, says what the save holds, and
/// then battles, draws, crafts, upgrades and opens a quest's treasure until it is killed. Before each step it says
/// which, and after each, once the end of the frame has written the save, what the player has. It speaks on standard
/// output, one line a message.
/// </summary>
internal static class KilledPlayer
{
    public static readonly string[] Steps = ["treasure", "battle", "draw", "craft", "upgrade"];

    private static uint FirstQuest => QuestMaster.GetAllRecords()
        .Where(quest => quest.QuestGroup == QuestConstants.QuestGroup.Normal
            && DungeonMaster.GetRecordByDungeonId(quest.DungeonId)?.FloorNum is not null)
        .Min(quest => quest.QuestId);

    private static UserContentsManager Contents => UserContentsManager.Instance;

    private static UserEquipmentModel Equipment => UserEquipmentModel.Instance;

    /// <summary>Plays on a copy of what a killed game left in the folder, or on a new player past the start.</summary>
    public static int Run(string from, int seed)
    {
        try
        {
            OwnThread.Run(() => Play(from, seed));
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine(string.Join(" | ", error.ToString().Split('\n').Take(6)));
            Console.Out.Flush();
            return 1;
        }
    }

    private static void Play(string from, int seed)
    {
        var random = new Random(seed);
        using var game = from == "-" ? TestGame.Start(Players.MidGame) : Launched(from);
        Say($"folder {Path.GetDirectoryName(game.Host.Folders.Profile)}");
        Say($"loaded {Progress.OfGame(FirstQuest)}");
        Say("ready");
        while (true)
        {
            var step = Steps[random.Next(Steps.Length)];
            if (step == "treasure")
            {
                ReachTreasure(game);
            }

            Say($"begin {step}");
            game.Do(() => Take(game, step, random));
            game.Host.Step(3);
            Say($"done {step} {Progress.OfGame(FirstQuest)}");
        }
    }

    private static TestGame Launched(string folder)
    {
        var game = TestGame.LaunchFrom(folder);
        game.PassTitle();
        return game;
    }

    private static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    private static void Take(TestGame game, string step, Random random)
    {
        switch (step)
        {
            case "battle":
                Battle(game, random);
                break;
            case "draw":
                Draw(game);
                break;
            case "craft":
                Craft(game, random);
                break;
            case "treasure":
                OpenTreasure(game);
                break;
            default:
                Upgrade(game, random);
                break;
        }
    }

    /// <summary>Plays the first quest with the five strongest, and saves its floors as the explore screen does.
    /// </summary>
    private static void Battle(TestGame game, Random random)
    {
        var party = UserCharacterModel.Instance.Characters.OrderByDescending(character => character.TotalExp)
            .Take(5).ToList();
        UserQuestModel.Instance.QuestChallenge(FirstQuest);
        SaveDataManager.Save();
        game.Host.Step();
        new DungeonRun(game.Host, FirstQuest, party) { TurnLimit = 30 + random.Next(30) }.Play();
    }

    /// <summary>
    /// Sets out on the first quest through the quest screen and fights it on auto up to the chest's notice, which
    /// comes once the treasure is granted and saved. The step is what follows: the notice, the spoils, the way back.
    /// </summary>
    private static void ReachTreasure(TestGame game)
    {
        game.Do(UserResourceModel.Instance.RecoveryActionPointFull);
        game.SetOut(FirstQuest);
        game.WaitForBattle();
        if (game.Shows(TextData.Explore.ButtonAutoPlay))
        {
            game.AutoAtFullSpeed();
        }

        game.WaitFor<ClearTreasureWindow>(limitSeconds: 600);
        game.Host.Step(3);
    }

    /// <summary>Reads the chest's notice for a second by the clock on the wall, as a player would, then goes on.
    /// </summary>
    private static void OpenTreasure(TestGame game)
    {
        var reading = Stopwatch.StartNew();
        while (reading.Elapsed < TimeSpan.FromSeconds(1))
        {
            game.Host.Step();
            Thread.Sleep(15);
        }

        game.Click(TextData.Common.OK);
        game.WaitFor<ClearRewardWindow>(limitSeconds: 60);
        game.Click(TextData.Common.OK);
        game.Hurry(() => game.Host.StepUntil(() => game.Scene == Scenes.Quest, description: "the quest scene"));
    }

    /// <summary>A ten-draw for crystals, given first when there are too few, and the time of its animation.</summary>
    private static void Draw(TestGame game)
    {
        var tenDraw = GachaMaster.GetAllRecords()
            .First(row => row.Category == GachaConstants.GachaCategory.Draw10_LastOneHigherRare);
        var price = GachaPriceMaster.Instance.GetRecord(tenDraw.GachaPriceId)!;
        if (!Contents.Contains(price.ContentType, price.ContentId, price.Amount))
        {
            Contents.Add(price.ContentType, price.ContentId, price.Amount * 10);
        }

        GachaModel.Instance.Gacha(tenDraw.GachaId);
        game.Host.StepSeconds(4);
    }

    /// <summary>Makes a piece from an owned blueprint, buying what it lacks, with gold given when short.</summary>
    private static void Craft(TestGame game, Random random)
    {
        var crafts = UserCraftModel.Instance;
        var recipes = crafts.GetHasBlueprintIds()
            .SelectMany(blueprint => CraftMaster.GetAllRecords().Where(recipe => recipe.BlueprintId == blueprint))
            .Where(recipe => EquipmentMaster.GetRecordByEquipmentId(recipe.ContentId) != null)
            .ToList();
        var recipe = recipes[random.Next(recipes.Count)];
        var missing = crafts.GetNotEnoughCraftMaterials(recipe.CraftId);
        EnsureGold(TradeModel.Instance.CalcTotalBuyGold(missing) + crafts.GetCraftCost(recipe.CraftId));
        if (missing.Length == 0 || TradeModel.Instance.Buy(missing))
        {
            crafts.Craft(recipe.CraftId);
        }

        game.Host.StepSeconds(2);
    }

    /// <summary>Raises a piece that is not at its top grade a step, with the materials it lacks given first.</summary>
    private static void Upgrade(TestGame game, Random random)
    {
        var pieces = Equipment.GetAllEquipments()
            .Where(piece => piece.GetEquipmentType() != EquipmentType.Artifact && !piece.IsMaxGrade())
            .ToList();
        if (pieces.Count == 0)
        {
            return;
        }

        var piece = pieces[random.Next(pieces.Count)];
        foreach (var material in Equipment.GetNotEnoughUpgradeMaterials(piece.UniqueId))
        {
            Contents.Add(material.ContentType, material.ContentId, material.Amount ?? 1);
        }

        EnsureGold(Equipment.GetUpgradeCost(piece.UniqueId));
        Equipment.Upgrade(piece.UniqueId);
        game.Host.StepSeconds(1);
    }

    private static void EnsureGold(ulong gold)
    {
        if (UserResourceModel.Instance.Gold < gold)
        {
            Contents.Add(ContentType.Gold, ItemConstants.GoldId, (uint)Math.Min(gold * 2, uint.MaxValue));
        }
    }
}
