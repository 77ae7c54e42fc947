using Modules.TextData;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class RewardDropListWindow : WindowBase
{
    private UIText titleText = null!;
    private UIButton closeButton = null!;
    private RewardDropGridScrollView gridScrollView = null!;

    /// <summary>Shows the drops in the given order, from the first.</summary>
    public Task Set(RewardDropData[] drops)
    {
        titleText.text = TextData.Get(TextData.Quest.DropInfoWinodwTitle);
        gridScrollView.SetContents(drops);
        return gridScrollView.UpdateContents();
    }

    protected override void OnWake() => closeButton.OnClick(() => Close());
}
