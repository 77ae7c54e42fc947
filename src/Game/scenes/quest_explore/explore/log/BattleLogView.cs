using Extensions;
using Modules.ObjectPool;
using Modules.View;
using Orbelin.Battle;

namespace Orbelin.Client.Scene.Explore;

/// <summary>Shows each message of the battle as it is released, for a few seconds, one under another.</summary>
public sealed partial class BattleLogView : ViewBase<ExploreViewModel>
{
    private const int PreparedCount = 20;

    private EngineObject logItemRoot = null!;
    private readonly Template<BattleLogItemView> logItemTemplate = BattleLogItemView.Template;
    private List<BattleLogItemView> logItems = null!;
    private ObjectPool<BattleLogItemView> logItemPool = null!;
    private CancellationTokenSource cancelTokenSource = null!;
    private bool initialized;

    internal IReadOnlyList<BattleLogItemView> LogItems => logItems;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        logItems = [];
        logItemPool = new(this, logItemTemplate, "LogItems");
        logItemPool.OnCreateInstanceAsObservable().Subscribe(line => line.Initialize()).AddTo(this);
        logItemPool.Resize(PreparedCount);
        var messages = BattleMessageManager.Instance;
        messages.OnNextMessageAsObservable().Subscribe(message => AddLog(message).Forget(this)).AddTo(this);
        messages.OnClearMessagesAsObservable().Subscribe(_ => Clear()).AddTo(this);
        cancelTokenSource = new CancellationTokenSource();
        initialized = true;
    }

    public async Task AddLog(BattleMessageInfo message)
    {
        var line = logItemPool.Get(logItemRoot);
        line.Prepare(message.Message);
        logItemRoot.Transform.ForceRebuildLayoutGroup();
        logItems.Add(line);
        line.Owner.SetActive(true);
        MakeRoom(line);
        await line.Display(message.Message, cancelTokenSource.Token);
        Recycle(line);
    }

    /// <summary>Takes every line off at once; each goes back to the pool once.</summary>
    public void Clear()
    {
        cancelTokenSource.Cancel();
        logItems.ToArray().ForEach(Recycle);
        cancelTokenSource = new CancellationTokenSource();
    }

    // The oldest lines give way at once, so that a busy turn never runs off the screen. The newest is measured with
    // its own text, wrapped at the column's width: a pooled line still holds the last text that it showed.
    private void MakeRoom(BattleLogItemView newest)
    {
        var column = logItemRoot.GetComponent<ColumnLayout>()!;
        Layout.Rebuild(logItemRoot.Transform);
        foreach (var line in logItems.Where(item => item.Owner.ActiveSelf).ToArray())
        {
            if (line == newest || column.Measure(Axis.Vertical).Preferred <= Height)
            {
                break;
            }

            line.Owner.SetActive(false);
            Layout.Rebuild(logItemRoot.Transform);
        }
    }

    private void Recycle(BattleLogItemView line)
    {
        if (logItems.Remove(line))
        {
            line.Owner.SetActive(false);
            logItemPool.Release(line);
        }
    }
}
