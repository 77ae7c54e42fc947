using Constants;
using Orbelin.Battle;
using Orbelin.Client;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Model.Explore;
using Orbelin.Client.Model.Gacha;
using Orbelin.Client.Model.Quest;
using Orbelin.Client.Module.Window.PartyOrganize;
using static Constants.BattleConstants;
using static Constants.EquipmentConstants;

namespace Game.Testing;

/// <summary>
/// A careful player on the shipped tables, who comes by a few times a day, never watches an advertisement, and on each
/// visit claims what is waiting, spends it on the party and then spends the action points on the next quest.
/// </summary>
public sealed partial class BalancePlayer : IDisposable
{
    /// <summary>The times of day of the visits after the first, which is at the start.</summary>
    public static readonly TimeOnly[] VisitTimes = [new(8, 0), new(13, 0), new(20, 0)];

    private static readonly EquipmentType[] Slots = [EquipmentType.Weapon, EquipmentType.Armor, EquipmentType.Artifact];

    private readonly int seed;
    private readonly TestRules rules;
    private readonly Dictionary<uint, int> tries = [];
    private int visit;

    public BalancePlayer(int seed)
    {
        this.seed = seed;
        rules = TestRules.Start(ShippedTables.Load);
        Start = rules.Host.Clock.UtcNow;
        TestRandom.Seed(seed);
        Ledger.Book("tutorial", TakeTutorial);
    }

    public Ledger Ledger { get; } = new();

    public List<QuestFall> Falls { get; } = [];

    /// <summary>Floors that reached the turn limit, each with the quest and who was still standing.</summary>
    public List<string> EndlessFloors { get; } = [];

    public int Runs { get; private set; }

    public DateTime Start { get; }

    public int Day => (int)(rules.Host.Clock.UtcNow - Start).TotalDays;

    public int Visit => visit;

    /// <inheritdoc cref="StoryLine"/>
    public static uint[] StoryQuests => StoryLine.Read();

    /// <summary>The first story quest not yet cleared, or null when all are.</summary>
    public uint? Target =>
        StoryQuests.Where(quest => !UserQuestModel.Instance.IsCleared(quest)).Cast<uint?>().FirstOrDefault();

    private static UserContentsManager Contents => UserContentsManager.Instance;

    /// <summary>Waits until the next visit, unless this is the first, and plays it.</summary>
    public void PlayVisit()
    {
        if (visit > 0)
        {
            rules.Host.Suspend(UntilNextVisit());
        }

        visit++;
        rules.Host.Enter();
        // Each visit has a seed of its own, so that a change to one leaves the draws of the others as they were.
        TestRandom.Seed((seed * 10_007) + visit);
        Ledger.Book("login bonus", ClaimLoginBonus);
        Ledger.Book("idle reward", () => IdleRewardModel.Instance.ApplyReward());
        Ledger.Book("missions", ClaimMissions);
        HireStaff();
        Ledger.Book("summons", Summon);
        LevelSkills();
        if (Target is { } target)
        {
            Prepare(target);
            SpendActionPoints(target);
            Ledger.Book("missions", ClaimMissions);
        }
    }

    public void Dispose() => rules.Dispose();

    private TimeSpan UntilNextVisit()
    {
        var now = SystemModel.Instance.LocalTime;
        var next = VisitTimes.Select(time => now.Date + time.ToTimeSpan()).Where(time => time > now)
            .DefaultIfEmpty(now.Date.AddDays(1) + VisitTimes[0].ToTimeSpan()).First();
        return next - now;
    }

    /// <summary>What the tutorial hands out, and the draw, the craft and the equipping that it leads to.</summary>
    private void TakeTutorial()
    {
        foreach (var supply in TutorialConstants.TutorialGachaSupplies)
        {
            Contents.Add(supply.ContentType, supply.ContentId, supply.Amount);
        }

        GachaModel.Instance.Gacha(TutorialConstants.TutorialGachaId);
        foreach (var supply in TutorialConstants.TutorialCraftSupplies
            .Prepend(TutorialConstants.TutorialBlueprintSupplies))
        {
            Contents.Add(supply.ContentType, supply.ContentId, supply.Amount);
        }

        var weapon = UserCraftModel.Instance.Craft(TutorialWeapon)
            ?? throw new TestFailure("The tutorial's weapon cannot be made.");
        UserEquipmentModel.Instance.Equip(weapon, UserCharacterModel.Instance.Characters.Single().UniqueId);
        var crystals = TutorialConstants.TutorialFinishSupplies;
        Contents.Add(crystals.ContentType, crystals.ContentId, crystals.Amount);
    }

    /// <summary>The recipe of the tutorial's blueprint.</summary>
    public static uint TutorialWeapon => CraftMaster.GetAllRecords()
        .First(recipe => recipe.BlueprintId == TutorialConstants.TutorialBlueprintSupplies.ContentId).CraftId;

    private static void ClaimLoginBonus()
    {
        if (UserLoginBonusModel.Instance.HasWaitingReceiveLoginBonus())
        {
            UserLoginBonusModel.Instance.ReceiveLoginBonus();
        }
    }

    private static void ClaimMissions()
    {
        var missions = UserMissionModel.Instance;
        for (var claimed = true; claimed;)
        {
            missions.UpdateCurrentMissions();
            var ready = missions.CurrentMissionIds.Where(missions.IsPossibleToReward).ToList();
            ready.ForEach(missions.ReceiveReward);
            claimed = ready.Count > 0;
        }
    }

    private static void HireStaff()
    {
        var staff = GuildStaffModel.Instance;
        foreach (var member in GuildStaffMaster.GetAllRecords().Where(row => staff.CanUnlock(row.GuildStaffId)))
        {
            staff.Unlock(member.GuildStaffId);
        }
    }

    /// <summary>Draws ten at a time for crystals, and spends every summoning ticket.</summary>
    private static void Summon()
    {
        var tenDraw = GachaMaster.GetAllRecords()
            .First(row => row.Category == GachaConstants.GachaCategory.Draw10_LastOneHigherRare);
        while (Affords(tenDraw.GachaPriceId))
        {
            GachaModel.Instance.Gacha(tenDraw.GachaId);
        }

        var ticketDraws =
            from gacha in GachaMaster.GetAllRecords()
            where gacha.GachaId != TutorialConstants.TutorialGachaId
            let price = GachaPriceMaster.Instance.GetRecord(gacha.GachaPriceId)
            where price is { ContentType: ContentType.Ticket } && gacha.GachaContentId != 0
            where GachaContentsMaster.GetRecordsByGachaContentId(gacha.GachaContentId)
                .Any(row => row.ContentType == ContentType.Character)
            select gacha;
        foreach (var gacha in ticketDraws.ToList())
        {
            while (Affords(gacha.GachaPriceId) && GachaModel.Instance.Gacha(gacha.GachaId) != null)
            {
            }
        }
    }

    private static bool Affords(uint priceId) => GachaPriceMaster.Instance.GetRecord(priceId) is { } price
        && Contents.Contains(price.ContentType, price.ContentId, price.Amount);

    /// <summary>Gives each skill-up to the strongest character who can still use one.</summary>
    private static void LevelSkills()
    {
        var characters = UserCharacterModel.Instance.Characters
            .OrderByDescending(character => CalcTotalPower.CalcUserCharacter(character.UniqueId)).ToList();
        foreach (var character in characters)
        {
            while (UserCharacterModel.Instance.SkillLevelup(character) != null)
            {
            }
        }
    }

    /// <summary>The party that auto-organise picks for the quest, saved as the screen saves it.</summary>
    private static ulong[] Organise(uint questId)
    {
        var party = new PartyOrganizeViewModel();
        party.Setup(questId);
        party.AutoOrganize();
        party.SaveOrganize();
        return party.GetPartyMemberIds();
    }

    private static UserCharacterData Character(ulong uniqueId) =>
        UserCharacterModel.Instance.GetCharacterByUniqueId(uniqueId)!;

    private static string Describe(IEnumerable<ulong> party) => string.Join(' ', party.Select(id =>
    {
        var character = Character(id);
        return $"{character.CharacterId}:{character.Level}";
    }));

    /// <summary>Plays the quest once, as the quest screen and the explore screen do, treasure included.</summary>
    private ResultType Run(uint questId, ulong[] party, string purpose)
    {
        var quest = QuestMaster.GetRecordByQuestId(questId)!;
        UserResourceModel.Instance.ConsumeActionPoint(quest.ActionPoint);
        QuestModel.ConsumeRequireItem(questId);
        UserQuestModel.Instance.QuestChallenge(questId);
        tries[questId] = tries.GetValueOrDefault(questId) + 1;
        Runs++;

        // The run reads the save back from its file, which is written at the end of a frame.
        SaveDataManager.Save();
        rules.Host.Step();
        var standing = "";
        BattleManager.Instance.OnTurnChangedAsObservable()
            .Where(_ => BattleManager.Instance.Turn == DungeonRunTurnLimit)
            .Subscribe(_ => standing = string.Join(", ", BattleUnitManager.Instance.GetAllUnits()
                .Where(unit => unit.IsAlive)
                .Select(unit => $"{unit.EnemyId?.ToString() ?? unit.Name} {unit.Hp}/{unit.MaxHp}")));
        var report = Ledger.Book(purpose, () => new DungeonRun(rules.Host, questId, party.Select(Character)).Play());
        rules.Host.Enter();
        if (SceneManager.Instance.Current?.Identifier != Scenes.Home)
        {
            throw new TestFailure($"Seed {seed} has left the game: {rules.Host.LogEntries.Last().Message}");
        }

        EndlessFloors.AddRange(report.Floors.Where(floor => floor.Turns >= DungeonRunTurnLimit)
            .Select(floor => $"{questId} floor {floor.Floor} ({standing})"));
        if (report.Result == ResultType.Clear)
        {
            Ledger.Book("treasure", () => OpenTreasure(questId));
        }

        return report.Result;
    }

    private const int DungeonRunTurnLimit = 200;

    private static void OpenTreasure(uint questId)
    {
        var explore = ExploreModel.Instance;
        if (!explore.IsTreasureArtifact(questId) || explore.GetClearRewardArtifact(questId) is null)
        {
            explore.GetClearRewardGold(questId);
            BattleDropManager.Instance.Apply();
        }

        BattleSingletons.Release();
    }

    /// <summary>
    /// Tries the target while the points last. After a defeat the player earns once on the last quest won and tries
    /// again; after a second, earns there for the rest of the visit.
    /// </summary>
    private void SpendActionPoints(uint target)
    {
        const int TriesInAVisit = 2;
        var farm = StoryQuests.TakeWhile(quest => quest != target).LastOrDefault();
        var (current, defeats) = (target, 0);
        while (true)
        {
            var cost = QuestMaster.GetRecordByQuestId(current)!.ActionPoint;
            var isOpen = UserQuestModel.Instance.IsPossibleToChallenge(current);
            if (UserResourceModel.Instance.ActionPoint < cost || !isOpen)
            {
                return;
            }

            var party = Organise(current);
            var result = Run(current, party, current == target ? "quests" : "farming");
            if (result == ResultType.Clear && current == target)
            {
                Falls.Add(new(target, Day, visit, tries[target], Describe(party)));
                OnFall?.Invoke(target, party);
                if (Target is not { } next)
                {
                    return;
                }

                (farm, current, target, defeats) = (target, next, next, 0);
                Prepare(target);
            }
            else
            {
                defeats += current == target ? 1 : 0;
                current = farm != 0 && (current == target || defeats >= TriesInAVisit) ? farm : target;
            }
        }
    }

    /// <summary>Called after each fall, before anything else changes.</summary>
    public Action<uint, ulong[]>? OnFall { get; set; }
}
