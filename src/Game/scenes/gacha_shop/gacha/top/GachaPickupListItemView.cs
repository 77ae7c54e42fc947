/*
 * Shows one featured character in the scrolling list. Initialize gets the view model and listens
 * for taps, and UpdateContents puts the character of the given content on the thumbnail.
 */
using Modules.UI;
using Modules.View;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>A featured character's thumbnail; a tap makes it the one on show.</summary>
public sealed partial class GachaPickupListItemView : VirtualScrollItem<GachaPickupContent>, IView<GachaViewModel>
{
    private ThumbnailView thumbnailView = null!;
    private GachaViewModel viewModel = null!;

    public override Task Initialize(CancellationToken cancelToken)
    {
        viewModel = this.GetViewModel()!;
        // Content is read at the tap, so an item that has been given another character selects the
        // one it holds now.
        thumbnailView.OnClickAsObservable()
            .Subscribe(_ => viewModel.SetSelectionCharacterId(Content!.characterId))
            .AddTo(this);
        return Task.CompletedTask;
    }

    public override Task UpdateContents(GachaPickupContent content, CancellationToken cancelToken) =>
        thumbnailView.SetCharacter(content.characterId);
}
