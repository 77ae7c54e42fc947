/*
 * Shows the draw chances of one group, pool by pool. Setup stores the group id and Prepare reads
 * it to make the tabs and show the first pool, so Setup has to come before the window is prepared.
 * A click on a tab goes through OnTabClick, which disables that tab and refills the list.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>The chances of a group's draws: a tab for each pool, and a row for each of its entries.</summary>
public sealed partial class GachaRatioWindow : WindowBase
{
    private GachaRatioListView ratioListView = null!;
    private TemplateRef tabTemplate = null!;
    private UIButton closeButton = null!;
    private uint gachaGroupId;
    /// <summary>
    /// The pool whose rows the list holds, kept so that choosing it again does not rebuild the
    /// list.
    /// </summary>
    private uint selectionGachaContentId;
    private OrderedDictionary<uint, UIButton> tabs = null!;
    private bool initialized;

    internal IReadOnlyDictionary<uint, UIButton> Tabs => tabs;

    internal GachaRatioListView RatioListView => ratioListView;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        tabs = [];
        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    public void Setup(uint groupId) => gachaGroupId = groupId;

    public void SetTab(uint gachaContentId)
    {
        foreach (var (contentId, tab) in tabs)
        {
            // Only the chosen tab cannot be pressed, which also marks it as the current one.
            tab.interactable = contentId != gachaContentId;
        }
    }

    public void OnTabClick(uint gachaContentId)
    {
        SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        SetTab(gachaContentId);
        UpdateTabContents(gachaContentId).Forget(this);
    }

    /// <summary>Each entry has a row of its own, the likeliest first.</summary>
    public async Task UpdateTabContents(uint gachaContentId)
    {
        if (gachaContentId == selectionGachaContentId)
        {
            return;
        }

        selectionGachaContentId = gachaContentId;
        var rows = GachaContentsMaster.GetRecordsByGachaContentId(gachaContentId)
            .OrderByDescending(row => row.Weight)
            .ToArray();
        // Summed as long, so that many large weights do not overflow a narrower total.
        var sum = rows.Sum(row => (long)row.Weight);
        // Weights of 3 and 1 sum to 4 and give 75 and 25 percent. The cast to float comes before
        // the division, which would otherwise drop the fraction. A pool without rows projects
        // nothing, so its sum of 0 divides nothing.
        ratioListView.SetContents(rows.Select(row => new GachaRatioInfo
        {
            contentType = row.ContentType,
            contentId = row.ContentId,
            amount = row.Amount,
            ratio = (float)row.Weight / sum * 100f,
        }));
        await ratioListView.UpdateContents(keepScrollPosition: false);
    }

    protected override async Task Prepare()
    {
        Initialize();
        // Draws that share a pool get one tab, which takes its name from the first of their
        // records; the sort by priority, lowest first, comes after that choice.
        var records = GachaMaster.GetRecordsByGroupId(gachaGroupId)
            .DistinctBy(record => record.GachaContentId)
            .OrderBy(record => record.Priority)
            .ToArray();
        var clones = tabTemplate.Instantiate<UIButton>(records.Length)!;
        foreach (var (record, tab) in records.Zip(clones))
        {
            tab.text = TextData.Get(record.Name);
            tab.OnClick(() => OnTabClick(record.GachaContentId));
            tabs[record.GachaContentId] = tab;
        }

        // A group without records gives 0 here, which equals the initial selection, so
        // UpdateTabContents returns at once and the list stays empty.
        var first = tabs.Keys.FirstOrDefault();
        SetTab(first);
        await UpdateTabContents(first);
    }
}
