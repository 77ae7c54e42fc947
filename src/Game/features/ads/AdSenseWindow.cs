using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Feature.AdSense;

/// <summary>The advertisements that can be watched today, and what each of them brings.</summary>
public sealed partial class AdSenseWindow : WindowBase
{
    private UIButton closeButton = null!;
    private UIText emptyMessageText = null!;
    private bool initialized;

    protected override Task Prepare()
    {
        if (!initialized)
        {
            initialized = true;
            closeButton.OnClick(() => Close());
        }

        emptyMessageText.Owner.SetActive(true);
        return Task.CompletedTask;
    }
}
