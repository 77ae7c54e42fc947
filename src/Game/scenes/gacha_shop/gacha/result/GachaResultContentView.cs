/*
 * Turns the results of a draw into cells, plays them and opens their details. SetContents replaces
 * the cells of the last draw and fills the new ones concurrently. PlayAnimate works on the cells
 * present at that moment, so it belongs after SetContents. A click on a cell opens the character
 * or the item window by the content type of its result.
 */
using Constants;
using Extensions;
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Module.Animation;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.ItemDetail;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>One cell for each thing drawn, in the order of the draws.</summary>
public sealed partial class GachaResultContentView : ViewBase<GachaViewModel>
{
    private GetAnimation getAnimation = null!;
    private Template<ThumbnailView> thumbnailTemplate = null!;
    private Template<RewardContentView> rewardContentTemplate = null!;
    private EngineObject contentRoot = null!;
    private GridLayout gridLayoutGroup = null!;
    /// <summary>
    /// How long PlayAnimate waits between handing over the players and starting them.
    /// </summary>
    private float startAnimateDelaySeconds = 0.8f;
    private Template<CharacterDetailWindow> characterDetailWindowTemplate = null!;
    private Template<ItemDetailWindow> itemDetailWindowTemplate = null!;
    private RewardContentView[] items = [];
    /// <summary>
    /// Handed to Kept by ref, so that the window made at one opening can serve the next.
    /// </summary>
    private CharacterDetailWindow? characterDetailWindow;
    private ItemDetailWindow? itemDetailWindow;

    internal IReadOnlyList<RewardContentView> Items => items;

    /// <summary>A draw whose pool had nothing to give gets no cell.</summary>
    public async Task SetContents(IGachaResultData?[] results)
    {
        foreach (var item in items)
        {
            EngineUtility.SafeDelete(item);
        }

        // OfType drops the nulls and keeps the order: three results with a null in the middle give
        // two cells, the first and the third.
        var drawn = results.OfType<IGachaResultData>().ToArray();
        // A lone cell is not placed by the grid, and stays where its own layout puts it.
        gridLayoutGroup.Enabled = drawn.Length > 1;
        items = [.. drawn.Select(_ => rewardContentTemplate.Create(contentRoot))];
        // The cells were all created in the line above, so their order in the grid follows the
        // draws and not which one finishes loading first.
        await Task.WhenAll(items.Zip(drawn, Fill));
    }

    public async Task PlayAnimate()
    {
        getAnimation.SetContents([.. items.Select(item => item.AnimationPlayer)]);
        await Frame.Delay(startAnimateDelaySeconds);
        await getAnimation.PlayAnimation();
    }

    public async Task OpenCharacterDetailWindow(uint characterId)
    {
        var window = characterDetailWindowTemplate.Kept(ref characterDetailWindow);
        window.Setup(characterId);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }

    public async Task OpenItemDetailWindow(uint itemId)
    {
        var window = itemDetailWindowTemplate.Kept(ref itemDetailWindow);
        window.Set(itemId, ItemDetailWindow.ButtonOption.None);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }

    private Task Fill(RewardContentView item, IGachaResultData result)
    {
        item.Initialize();
        // Tied to the cell and not to this view, so the subscription ends with the cell when the
        // next results replace it.
        item.OnClickThumbnailAsObservable()
            .Subscribe(_ => (result.ContentType == ContentType.Character
                    ? OpenCharacterDetailWindow(result.ContentId)
                    : OpenItemDetailWindow(result.ContentId))
                .Forget(this))
            .AddTo(item);
        // Set by hand, since a grid that is switched off does not size a lone cell. The grid's 280
        // by 300 replaces the 280 by 320 of the cell's template.
        item.Transform.Size = gridLayoutGroup.CellSize;
        return item.SetContents(result, thumbnailTemplate, result.IsNew);
    }
}
