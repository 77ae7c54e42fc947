using Modules.UI;

namespace Orbelin.Client.Scene.Citadel;

public sealed class CharacterGridScrollView : GridVirtualScroll<CharacterScrollData>
{
    private const float AnimationDelay = 0.12f;

    private CitadelViewModel viewModel = null!;

    private CharacterGridScrollItemView[] Rows => [.. ListItems.Cast<CharacterGridScrollItemView>()];

    public void SetViewModel(CitadelViewModel viewModel) => this.viewModel = viewModel;

    /// <summary>Hides the cells until their entrance is played or skipped.</summary>
    public void PrepareEnter() => Array.ForEach(Rows, row => row.PrepareEnter());

    public void SkipEnterAnimation() => Array.ForEach(Rows, row => row.SkipEnterAnimation());

    public async Task PlayEnterAnimation()
    {
        var scrollView = GetComponent<UIScrollView>()!;
        scrollView.LockPosition();
        await Task.WhenAll(Rows.Select((row, index) => row.PlayEnterAnimation(index * AnimationDelay)));
        scrollView.UnLockPosition();
    }

    protected override Task OnCreateItem(IVirtualScrollItem item)
    {
        ((CharacterGridScrollItemView)item).SetViewModel(viewModel);
        return Task.CompletedTask;
    }
}
