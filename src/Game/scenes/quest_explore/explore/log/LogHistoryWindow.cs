/*
 * Keeps a scrolling list of entries in step with the messages that BattleMessageManager holds.
 * Prepare wires the window through Initialize, fills the pool and draws what is there. From then
 * on a new message runs UpdateBattleLog, which adds only what is missing, and a clear or a change
 * of battle step runs Clean. The lists logItems and scrollItems grow and empty together: the first
 * tells which messages are drawn, the second holds their entries.
 */
using Extensions;
using Modules.ObjectPool;
using Orbelin.Battle;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Explore;

/// <summary>Every message of the floor so far, the newest at the bottom. It is made once and kept.</summary>
public sealed partial class LogHistoryWindow : WindowBase
{
    private const int PreparedCount = 500;

    private UIScrollView? logScrollView;
    private readonly Template<LogHistoryScrollItem> logScrollViewItemTemplate = LogHistoryScrollItem.Template;
    private UIButton screenCoverButton = null!;
    private UIButton closeButton = null!;
    private List<BattleMessageInfo> logItems = null!;
    private List<LogHistoryScrollItem> scrollItems = null!;
    private ObjectPool<LogHistoryScrollItem> scrollItemPool = null!;
    private bool initialized;

    internal IReadOnlyList<LogHistoryScrollItem> ScrollItems => scrollItems;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        var messages = BattleMessageManager.Instance;
        messages.OnNextMessageAsObservable().Subscribe(_ => UpdateBattleLog().Forget(this)).AddTo(this);
        messages.OnClearMessagesAsObservable().Subscribe(_ => Clean()).AddTo(this);
        BattleManager.Instance.OnStepChangedAsObservable().Subscribe(_ =>
        {
            if (Opened)
            {
                Close(blockInput: true).Forget(this);
            }

            // Runs with the window shut as well, since new messages are added to the list while it
            // is closed.
            Clean();
        }).AddTo(this);
        closeButton.OnClick(() => Close(blockInput: true));
        screenCoverButton.OnClick(() => Close(blockInput: true));
        (logItems, scrollItems) = ([], []);
        scrollItemPool = new(this, logScrollViewItemTemplate, "BattleLog");
        initialized = true;
    }

    public async Task UpdateBattleLog()
    {
        if (logScrollView == null)
        {
            return;
        }

        var content = logScrollView.ContentRoot!;

        List<Task> fills = [];
        // The filter is evaluated as the loop goes, against a list that the loop itself extends,
        // so neither a repeated call nor a message listed twice draws an entry twice.
        foreach (var message in BattleMessageManager.Instance.Messages.Where(message => !logItems.Contains(message)))
        {
            var entry = scrollItemPool.Get(content);
            logItems.Add(message);
            scrollItems.Add(entry);
            entry.Owner.SetActive(false);
            fills.Add(entry.SetContents(message.Message));
        }

        await Task.WhenAll(fills);
        // New entries stay hidden until all their texts are set, then appear together.
        scrollItems.ForEach(entry => entry.Owner.SetActive(true));
    }

    public void Clean()
    {
        foreach (var entry in scrollItems)
        {
            entry.Owner.SetActive(false);
            scrollItemPool.Release(entry);
        }

        // Both lists must empty together: a message left in logItems would be skipped by the next
        // update, and an entry left in scrollItems would be released again by the next Clean.
        scrollItems.Clear();
        logItems.Clear();
    }

    protected override async Task Prepare()
    {
        Initialize();
        scrollItemPool.Resize(PreparedCount);
        await UpdateBattleLog();
    }

    protected override async Task OnOpen()
    {
        await base.OnOpen();
        Layout.Rebuild(logScrollView!.ContentRoot!.Transform);
        // Zero is the bottom of the scroll. The layout is rebuilt first, so that the position is
        // taken against the full height of the entries.
        logScrollView.ScrollRect.VerticalNormalizedPosition = 0;
    }
}
