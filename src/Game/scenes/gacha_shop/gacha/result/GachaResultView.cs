/*
 * Runs the result page in steps. Setup hides both buttons, SetContents fills the cells and
 * prepares the draw button, and ShowContents plays the cells, shows the buttons and signals the
 * end. The return button changes no page itself; it only raises a signal for its subscribers.
 */
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>The page of what a draw gave: the cells, then the way back and the offer of another draw.</summary>
public sealed partial class GachaResultView : ViewBase<GachaViewModel>
{
    private UIButton returnButton = null!;
    private GachaButtonView drawButton = null!;
    private GachaResultContentView contentView = null!;
    /// <summary>
    /// Made when an observer first asks for it; until then a raise finds null and does nothing.
    /// </summary>
    private Subject<Unit>? onReqestTopView;
    private Subject<Unit>? onShowContentsFinish;

    internal GachaResultContentView ContentView => contentView;

    public Observable<Unit> OnReqestTopViewAsObservable() => onReqestTopView ??= new();

    /// <summary>Once the cells have played and the buttons show.</summary>
    public Observable<Unit> OnShowContentsFinishAsObservable() => onShowContentsFinish ??= new();

    public Task Initialize()
    {
        returnButton.OnClick(() => onReqestTopView?.OnNext(Unit.Default));
        return Task.CompletedTask;
    }

    public void Setup()
    {
        // Both stay hidden until ShowContents has played the cells, so neither can be pressed
        // during the animation.
        drawButton.Owner.SetActive(false);
        returnButton.Owner.SetActive(false);
    }

    public async Task SetContents(IGachaResultData?[] results)
    {
        // Read before the wait, so the offer belongs to the draw that was current when the results
        // came in. Null means there is no draw to offer again.
        var gachaId = ViewModel.CurrentGachaId;
        await contentView.SetContents(results);
        if (gachaId is { } id)
        {
            await SetupDrawButton(id);
        }
    }

    /// <summary>Offers the same draw again, when the player still holds its price.</summary>
    public async Task SetupDrawButton(uint gachaId)
    {
        if (GachaMaster.GetRecordByGachaId(gachaId) is not { } record
            || GachaPriceMaster.GetRecordByGachaPriceId(record.GachaPriceId) is not { } price)
        {
            return;
        }

        // With showDialog false a missing price raises no dialog; the button is just left
        // unfilled.
        if (ViewModel.CheckConsumeItem(gachaId, showDialog: false))
        {
            drawButton.Initialize();
            await drawButton.SetContent(record.GachaId, price);
        }
    }

    public async Task ShowContents()
    {
        var gachaId = ViewModel.CurrentGachaId;
        await contentView.PlayAnimate();
        returnButton.Owner.SetActive(true);
        // The price is checked again after the animation and decides only the draw button; the way
        // back shows in either case.
        drawButton.Owner.SetActive(ViewModel.CheckConsumeItem(gachaId, showDialog: false));
        onShowContentsFinish?.OnNext(Unit.Default);
    }
}
