using Modules.UI;
using Modules.View;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>A featured character's thumbnail; a tap makes it the one on show.</summary>
public sealed partial class GachaPickupListItemView : VirtualScrollItem<GachaPickupContent>, IView<GachaViewModel>
{
    private ThumbnailView thumbnailView = null!;
    private EngineObject selection = null!;
    private GachaViewModel viewModel = null!;

    public override Task Initialize(CancellationToken cancelToken)
    {
        viewModel = this.GetViewModel() ?? throw new InvalidOperationException($"{this} is not in the gacha scene.");
        thumbnailView.OnClickAsObservable()
            .Subscribe(_ =>
            {
                if (Content is { } content)
                {
                    viewModel.SetSelectionCharacterId(content.characterId);
                }
            })
            .AddTo(this);
        viewModel.OnSelectCharacterChangedAsObservable().Subscribe(_ => UpdateSelection()).AddTo(this);
        return Task.CompletedTask;
    }

    public override async Task UpdateContents(GachaPickupContent content, CancellationToken cancelToken)
    {
        UpdateSelection();
        await thumbnailView.SetCharacter(content.characterId);
    }

    private void UpdateSelection() =>
        selection.SetActive(Content is { } content && content.characterId == viewModel.SelectionCharacterId);
}
