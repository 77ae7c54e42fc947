/*
 * Sorts the player's current missions into tabs by category and lists those of the chosen one.
 * Initialize wires the tabs; Prepare refreshes the model, marks the tabs and opens the first that
 * has missions. The chosen category is kept in the view model, and SetTab compares with it,
 * updates the buttons and refills the list.
 */
using Constants;
using Extensions;
using Modules.View;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using static Constants.MissionConstants;

namespace Orbelin.Client.Feature.Mission;

/// <summary>The four kinds of mission as tabs, each marked while one of its missions can be claimed.</summary>
public sealed partial class MissionView : ViewBase<MissionWindowViewModel>
{
    /// <summary>
    /// The order in which a tab is picked on opening: with no beginner missions but some daily
    /// ones, Daily opens.
    /// </summary>
    private static readonly MissionCategory[] FirstTabOrder =
        [MissionCategory.Beginner, MissionCategory.Daily, MissionCategory.Weekly, MissionCategory.Main];

    private UIButton tabDailyButton = null!;
    private UIButton tabWeeklyButton = null!;
    private UIButton tabBeginnerButton = null!;
    private UIButton tabMainButton = null!;
    private EngineObject badgeDaily = null!;
    private EngineObject badgeWeekly = null!;
    private EngineObject badgeBeginner = null!;
    private EngineObject badgeMain = null!;
    private MissionListView missionListView = null!;

    /// <summary>
    /// Built at each read, because the buttons and badges are assigned only when the template runs.
    /// </summary>
    private (MissionCategory Category, UIButton Button, EngineObject Badge)[] Tabs =>
    [
        (MissionCategory.Daily, tabDailyButton, badgeDaily),
        (MissionCategory.Weekly, tabWeeklyButton, badgeWeekly),
        (MissionCategory.Beginner, tabBeginnerButton, badgeBeginner),
        (MissionCategory.Main, tabMainButton, badgeMain),
    ];

    public void Initialize() =>
        Tabs.ForEach(tab => tab.Button.OnClick(() => SetTab(tab.Category)));

    public Task Prepare()
    {
        UserMissionModel.Instance.UpdateMissions();
        UpdateBadge();
        // Clearing the category keeps SetTab from returning early when the same tab is picked as
        // last time, and from playing the tab sound on opening.
        ViewModel.Category = MissionCategory.None;
        return SetTab(GetSelectTab());
    }

    public async Task SetTab(MissionCategory category)
    {
        if (category == ViewModel.Category)
        {
            return;
        }

        if (ViewModel.Category != MissionCategory.None)
        {
            SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        }

        ViewModel.Category = category;
        foreach (var missionCategory in UserMissionModel.Instance.CurrentMissionIds.Select(CategoryOf))
        {
            // A category without a tab yields a default tuple whose button is null, and the
            // pattern skips it.
            if (Tabs.FirstOrDefault(tab => tab.Category == missionCategory).Button is { } button)
            {
                // The chosen tab cannot be pressed again, while the others can.
                button.interactable = missionCategory != category;
            }
        }

        // Tabs whose category has no current mission are hidden; the loop above does not touch
        // them.
        Tabs.ForEach(tab => tab.Button.Owner.SetActive(HasTabMission(tab.Category)));
        await UpdateMissionList();
    }

    public async Task UpdateMissionList()
    {
        missionListView.SetContents(UserMissionModel.Instance.CurrentMissionIds
            .Where(id => CategoryOf(id) == ViewModel.Category)
            .Select(id => new MissionListInfo(id)));
        // Starts from the top, since the list may now hold another category.
        await missionListView.UpdateContents(keepScrollPosition: false);
    }

    public void UpdateBadge()
    {
        var model = UserMissionModel.Instance;
        // One claimable mission is enough to mark its tab, and a category missing from this set
        // has its badge turned off.
        var claimable = model.CurrentMissionIds.Where(model.IsPossibleToReward).Select(CategoryOf).ToHashSet();
        Tabs.ForEach(tab => tab.Badge.SetActive(claimable.Contains(tab.Category)));
    }

    private static MissionCategory CategoryOf(uint missionId) =>
        MissionMaster.GetRecordByMissionId(missionId).OrThrow().Category;

    public static bool HasTabMission(MissionCategory category) =>
        UserMissionModel.Instance.CurrentMissionIds.Any(id => CategoryOf(id) == category);

    /// <summary>
    /// Gives None when no category in the order has a mission.
    /// </summary>
    public static MissionCategory GetSelectTab() =>
        FirstTabOrder.FirstOrDefault(HasTabMission, MissionCategory.None);
}
