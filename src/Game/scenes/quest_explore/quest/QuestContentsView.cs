/*
 * Switches between the quest tabs, each described by a Page that pairs a QuestTab with its button
 * and its content. Initialize wires the buttons and the contents, and Prepare readies them for a
 * visit by choosing the tab to open on. Later switches go through SetTab, which keeps the view
 * model's CurrentTab, the buttons and the visible content in step. OnTransition tells the current
 * content that the scene has been entered.
 */
using Constants;
using Extensions;
using Modules.InputControl;
using Modules.View;
using Orbelin.Client.Model;
using static Constants.QuestConstants;

namespace Orbelin.Client.Scene.Quest;

/// <summary>The tabs, and what each of them shows.</summary>
public sealed partial class QuestContentsView : ViewBase<QuestViewModel>
{
    private UIButton tabNormal = null!;
    private UIButton tabArena = null!;
    private UIButton tabChallenge = null!;
    private UIButton tabTower = null!;
    private NormalQuestTabContentView normalQuestTabContentView = null!;
    private ChallengeQuestTabContentView challengeQuestTabContentView = null!;
    private TowerTabContentView towerTabContentView = null!;
    private ArenaTabContentView arenaTabContentView = null!;

    internal NormalQuestTabContentView NormalQuestTabContentView => normalQuestTabContentView;

    /// <summary>
    /// Built anew at each read from the fields, so a Page never outlives a change to them.
    /// </summary>
    private Page[] Pages =>
    [
        new(QuestTab.Normal, tabNormal, normalQuestTabContentView),
        new(QuestTab.Challenge, tabChallenge, challengeQuestTabContentView),
        new(QuestTab.Tower, tabTower, towerTabContentView),
        new(QuestTab.Arena, tabArena, arenaTabContentView),
    ];

    public void Initialize()
    {
        tabNormal.OnClick(() => SetTab(QuestTab.Normal, force: false));
        tabArena.OnClick(() => SetTab(QuestTab.Arena, force: false));
        tabChallenge.OnClick(() => SetTab(QuestTab.Challenge, force: false));
        tabTower.OnClick(() => SetTab(QuestTab.Tower, force: false));
        Pages.ForEach(page => page.Content.Initialize());
    }

    /// <summary>Opens on the tab of the quest that was played last, if that is still offered.</summary>
    public async Task Prepare()
    {
        SetupTab();
        ViewModel.SetTab(QuestTab.None);
        var last = Find(UserQuestModel.Instance.GetLastChallengeQuestTab());
        // The last tab counts only while its button is on, which SetupTab has just decided. If it
        // was Tower, whose button is off, Normal opens instead.
        var tab = EngineUtility.IsActive(last?.Button) ? last!.Tab : QuestTab.Normal;
        ViewModel.SetTab(tab);
        // The view model already stands on this tab, so without force the call would return at
        // once. Force also leaves out the click sound.
        await SetTab(tab, force: true);
        // The forced switch sees no tab to leave and hides nothing, so the other contents are
        // turned off here.
        Pages.ForEach(page => page.Content.Owner.SetActive(page.Tab == tab));
        await Task.WhenAll(Pages.Select(page => page.Content.Prepare()));
    }

    public async Task SetTab(QuestTab tab, bool force)
    {
        var previous = ViewModel.CurrentTab;
        if (!force)
        {
            if (previous == tab)
            {
                return;
            }

            SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        }

        ViewModel.SetTab(tab);
        // The button of the open tab cannot be pressed again until another tab is chosen.
        Pages.ForEach(page => page.Button.interactable = page.Tab != tab);
        // Going from Normal to Challenge shows Challenge while Normal hides. From None, Find gives
        // null and nothing is hidden.
        var leaving = previous == tab ? null : Find(previous);
        // Held until both animations are over, so that no second press starts a switch halfway
        // through this one.
        using var block = new BlockInput();
        await Task.WhenAll(Find(tab)!.Content.Show(), leaving?.Content.Hide() ?? Task.CompletedTask);
    }

    public void SetupTab()
    {
        tabNormal.Owner.SetActive(ViewModel.GetOpenQuestIds(QuestTab.Normal).Length > 0);
        tabChallenge.Owner.SetActive(ViewModel.GetOpenQuestIds(QuestTab.Challenge).Length > 0);
        tabTower.Owner.SetActive(false);
        tabArena.Owner.SetActive(false);
    }

    public void OnTransition() => Find(ViewModel.CurrentTab)!.Content.OnEnter();

    private Page? Find(QuestTab? tab) => Pages.FirstOrDefault(page => page.Tab == tab);

    private sealed record Page(QuestTab Tab, UIButton Button, TabContentView Content);
}
