using Extensions;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Quest;

/// <summary>A tab with a list of quests, and a panel for the one that is selected.</summary>
public abstract class QuestListTabContentView<TList, TPanel> : TabContentView
    where TList : QuestScrollView, new()
    where TPanel : QuestDetailPanelBaseView, new()
{
    private TList scrollView = null!;
    private TPanel detailPanelView = null!;

    // Set while the scroll to the quest played last is yet to start; the rows do not come in before it.
    private bool scrollToLastChallenge;

    public TList ScrollView => scrollView;

    public TPanel DetailPanelView => detailPanelView;

    public override void OnEnter() => ScrollView.PlayEnterAnimation().Forget(this);

    public override void Initialize()
    {
        ScrollView.Initialize();
        DetailPanelView.Initialize();
    }

    public override async Task Prepare()
    {
        scrollToLastChallenge = true;
        SetupScrollList();
        ScrollToLastChallengeQuest();
        ScrollView.PrepareEnterAnimation();
        await Task.WhenAll(DetailPanelView.Prepare(), ScrollView.LoadBoards());
    }

    public override Task Show()
    {
        Owner.SetActive(true);
        ScrollView.ClearEnterAnimation();
        return Task.CompletedTask;
    }

    public override Task Hide()
    {
        // Left open, it would come back showing one quest while its start button ran the other tab's.
        DetailPanelView.Dismiss();
        Owner.SetActive(false);
        return Task.CompletedTask;
    }

    /// <summary>Brings the rows in, once the list has started on its way to the quest played last.</summary>
    public async Task EnterAnimation()
    {
        await Frame.While(() => scrollToLastChallenge);
        await ScrollView.PlayEnterAnimation();
    }

    protected abstract QuestInfo CreateInfo(uint questId);

    protected EngineObject Build(Template<TList> list, Template<TPanel> panel) => Skin.Stack(
        (scrollView = list.Create()).UnderTabs(),
        Skin.Stack((detailPanelView = panel.Create()).Stretched()).OnDetailSide());

    public void SetupScrollList() =>
        ScrollView.SetContents(ViewModel.GetOpenQuestIds(detailPanelView.QuestTab).Select(CreateInfo));

    public void ScrollToLastChallengeQuest()
    {
        if (!scrollToLastChallenge)
        {
            return;
        }

        var last = UserQuestModel.Instance.GetLastChallengeQuestId(DetailPanelView.QuestTab);
        ScrollView.ScrollToItem(last is { } questId ? ScrollView.IndexOf(questId) : 0).Forget(this);
        scrollToLastChallenge = false;
    }
}
