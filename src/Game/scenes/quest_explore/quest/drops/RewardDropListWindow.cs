/*
 * Lists what a quest's enemies can drop. The detail panel keeps one window, calls Set with a copy
 * of its drops before each opening, and Prepare binds the close button.
 */
using Modules.TextData;
using Modules.UI.VirtualScroll;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class RewardDropListWindow : WindowBase
{
    private UIText titleText = null!;
    private UIButton closeButton = null!;
    private RewardDropGridScrollView gridScrollView = null!;
    private bool initialized;

    /// <summary>Shows the drops in the given order, from the first.</summary>
    public async Task Set(RewardDropData[] drops)
    {
        titleText.text = TextData.Get(TextData.Quest.DropInfoWinodwTitle);
        gridScrollView.SetContents(drops);
        await gridScrollView.UpdateContents(keepScrollPosition: false);
        // Comes after the grid has been filled, so a window used again starts at its first drop.
        gridScrollView.ScrollToItem(0, ScrollTo.First);
    }

    protected override Task Prepare()
    {
        Initialize();
        return Task.CompletedTask;
    }

    private void Initialize()
    {
        // A kept window can be prepared again, but its click is bound only once.
        if (initialized)
        {
            return;
        }

        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }
}
