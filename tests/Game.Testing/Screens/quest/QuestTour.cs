/*
 * Walks the normal tab, the challenge tab and the rankings of one challenge, preparing quest
 * progress in the user model before the scene is entered. The three steps share one game and must
 * run in order: the ranking step clicks buttons of the challenge that the step before it left
 * selected. Scores and the reset time are set on the server side. ShowWindow serves the windows
 * that are opened, shown and closed at once.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Quest;

namespace Game.Testing.Screens;

/// <summary>Both tabs of the quest scene, and every window that they open, the party's over the pane.</summary>
public sealed class QuestTour : Tour
{
    private const uint FloorsCleared = 101003;
    private const uint Unfinished = 101006;
    /// <summary>
    /// Its round is begun and then cleared, so its start button leads to the respawn window; the
    /// ranking scores go to its board too.
    /// </summary>
    private const uint Resting = 201001;
    /// <summary>
    /// Its round is begun and left open, beside the cleared one.
    /// </summary>
    private const uint Running = 201002;

    private static readonly string[] Rivals =
        ["Ember Wardens", "灯の旅団", "Moth & Candle", "Los Faroleros", "The Late Bells", "달빛 길드", "Ivy Company"];

    private static UserQuestModel Quests => UserQuestModel.Instance;

    protected override void Walk()
    {
        WalkNormalTab();
        WalkChallengeTab();
        WalkRanking();
    }

    private void WalkNormalTab()
    {
        // Floor 4 is saved without a clear, and the quest then challenged, before the scene opens
        // and builds its rows.
        Game.Do(() => Quests.SaveQuestProgress(Unfinished, floor: 4, turn: null, isClear: false));
        Game.Do(() => Quests.QuestChallenge(Unfinished));
        Game.GoToQuests();
        Show<QuestScene>();
        // Takes the last row view found, whichever quest it holds.
        Game.PickQuest(Game.FindAll<QuestScrollItemView>()[^1].Content!.QuestId);
        Show<QuestScene>("Element");
        Game.PickQuest(101005);
        Show<QuestScene>("Cleared");
        ShowWindow<RewardDropListWindow>(TextData.Quest.DropInfoButton);

        Game.Click(TextData.Quest.QuestSkip);
        Game.Click(Glyph.Plus);
        Show<SkipTicketWindow>();
        Game.PressBack();
        // The same skip steps are repeated for a second quest, whose ticket window is pictured
        // under its own state.
        Game.PickQuest(FloorsCleared);
        Game.Click(TextData.Quest.QuestSkip);
        Game.Click(Glyph.Plus);
        Show<SkipTicketWindow>("Floors");
        Game.PressBack();

        Game.Click(TextData.Quest.QuestStart);
        Show<PartyOrganizeWindow>("OverQuest");
        Game.PressBack();

        // With 2 action points left, the start button that opened the party window above opens the
        // shortage window instead.
        Game.Do(() => UserResourceModel.Instance.SetActionPoint(2, overMax: false));
        ShowWindow<ActionPointShortageWindow>(TextData.Quest.QuestStart);
        // Refills the points so that the shortage does not carry over into the later steps.
        Game.Do(UserResourceModel.Instance.RecoveryActionPointFull);
    }

    private void WalkChallengeTab()
    {
        // Leaves the quest scene while progress changes, so that GoToQuests below enters it anew.
        Game.GoTo(new Orbelin.Client.Scene.Home.HomeSceneArgument());
        foreach (var questId in new uint[] { 101007, 101011 })
        {
            Game.Do(() => Quests.SaveQuestProgress(questId, floor: uint.MaxValue, turn: null, isClear: true));
        }

        Game.BeginRound(Running);
        Game.BeginRound(Resting);
        // The clear follows BeginRound, since it closes the round begun there.
        Game.Do(() => Quests.ChallengeQuestClear(Resting, turn: null));
        Game.GoToQuests();
        Game.PickQuest(Resting);
        Show<QuestScene>("Challenge");
        ShowWindow<ChallengeQuestRespawnWindow>(TextData.Quest.QuestStart);
    }

    private void WalkRanking()
    {
        // Pictured before any score is posted; ShowWindow closes it, so the later click opens it
        // again with the scores.
        ShowWindow<ChallengeQuestRankingWindow>(TextData.Quest.Ranking_Label, "Empty");
        foreach (var (index, name) in Rivals.Index())
        {
            // Scores fall by 3,170 a place, from 24,800 for index 0 to 5,780 for index 6.
            Game.PostRivalScore(Resting, name, 24_800 - (index * 3_170));
        }

        // 16,004 lies between the rivals' third score of 18,460 and fourth of 15,290, which puts
        // the player fourth of eight.
        Game.PostOwnScore(Resting, "Lantern Guild", 16_004);
        // The reset is counted from the server's clock and set before the window opens.
        Game.Server.Operator.ScheduleReset(QuestSteps.BoardOf(Resting), Game.Server.Clock.UtcNow.AddDays(3.5));
        Game.Click(TextData.Quest.Ranking_Label);
        Show<ChallengeQuestRankingWindow>();
        Game.Click(TextData.Quest.ChallengeQuestRankingWindow_RewardButton);
        Show<ChallengeQuestRewardWindow>();
    }

    /// <summary>
    /// Expects the button to open a window that one press of back closes, leaving the screen below
    /// ready for the next step.
    /// </summary>
    private void ShowWindow<T>(Enum button, string? state = null)
        where T : Component
    {
        Game.Click(button);
        Show<T>(state);
        Game.PressBack();
    }
}
