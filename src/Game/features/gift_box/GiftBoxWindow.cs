/*
 * Fetches the waiting gifts, lists them, and confirms each one received. Prepare wires the window,
 * loads through the shared gift model and fills the list. A row's button goes to the model and not
 * to this window, which learns of a received gift from the model's observable and then refreshes
 * the list and opens the dialog.
 */
using Extensions;
using Modules.InputControl;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Feature.GiftBox;

/// <summary>The gifts waiting on the server, each taken by its own button and confirmed by a dialog.</summary>
public sealed partial class GiftBoxWindow : WindowBase
{
    private GiftBoxScrollView scrollView = null!;
    private UIText emptyMessage = null!;
    private UIButton closeButton = null!;
    private bool initialized;

    protected override async Task Prepare()
    {
        Initialize();
        // The loading scope covers the fetch alone; it is disposed before the list is filled, and
        // UpdateContents blocks input for itself.
        using (new LoadingScope(blockInput: true))
        {
            await UserGiftBoxModel.Instance.FeacthGiftBox();
        }

        await UpdateContents();
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        closeButton.OnClick(() => Close(blockInput: true));
        // Guarded by the flag, because a second subscription would open two dialogs for one gift.
        UserGiftBoxModel.Instance.OnReceiveGiftAsObservable()
            .Subscribe(gift => OpenGifBoxReceiveDialog(gift).Forget(this))
            .AddTo(this);
        initialized = true;
    }

    public async Task UpdateContents()
    {
        using var block = new BlockInput();
        var gifts = UserGiftBoxModel.Instance.Gifts;
        scrollView.SetContents(gifts.Select(gift => new GiftBoxScrollInfo(gift)));
        emptyMessage.Owner.SetActive(gifts.Count == 0);
        await scrollView.UpdateContents(keepScrollPosition: false);
    }

    public async Task OpenGifBoxReceiveDialog(GiftBoxData gift)
    {
        // The list is refreshed first, so that it is already up to date behind the dialog.
        await UpdateContents();
        await CommonDialog.Tell(
            TextData.Get(TextData.Home.GiftReceiveWindow_Title),
            TextData.Format(TextData.Home.GiftReceiveWindow_Message, gift.Title),
            isGlobal: false);
    }
}
