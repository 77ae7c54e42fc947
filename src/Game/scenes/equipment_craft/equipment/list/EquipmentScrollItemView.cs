/*
 * Fills one row of the equipment list and keeps it current while it is shown. UpdateContents may
 * run again with another piece, so it sets every part of the row anew. Between those calls, lock
 * and upgrade notices arrive for any piece, and each handler acts only when the id matches the
 * row's Content. A tap changes only the view model's selection; the mark follows from the notice
 * that this raises.
 */
using Constants;
using Extensions;
using Modules.UI;
using Orbelin.Client.Data;
using Orbelin.Client.Feature.Animation;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentScrollItemView : VirtualScrollItem<EquipmentScrollInfo>
{
    private UIButton button = null!;
    private ThumbnailView equipmentThumbnail = null!;
    private ThumbnailView equipedThumbnail = null!;
    private UIText nameText = null!;
    private EngineObject lockRoot = null!;
    private EngineObject equipedRoot = null!;
    private EngineObject selectionRoot = null!;
    private EquipmentViewModel viewModel = null!;

    private static UserEquipmentModel Equipments => UserEquipmentModel.Instance;

    private ListItemEnterAnimation EnterAnimation => GetComponent<ListItemEnterAnimation>()!;

    public override Task Initialize(CancellationToken cancelToken)
    {
        button.OnClick(OnItemClick);
        Equipments.OnLockStateChangeAsObservable().Subscribe(SetLockState).AddTo(this);
        return Task.CompletedTask;
    }

    /// <summary>
    /// This must come before the first contents, because UpdateSelection reads the view model, and
    /// only once per cell, because each call adds another upgrade subscription.
    /// </summary>
    public void SetViewModel(EquipmentViewModel viewModel)
    {
        this.viewModel = viewModel;
        viewModel.OnUpgradeEquipmentAsObservable().Subscribe(OnUpgradeEquipment).AddTo(this);
    }

    public override Task UpdateContents(EquipmentScrollInfo content, CancellationToken cancelToken)
    {
        var equipment = Equipments.GetEquipment(content.UserEquipmentId)!;

        nameText.text = equipment.GetName();
        // This call and the next compare against Content rather than the parameter, so Content
        // must already be this entry.
        SetLockState(equipment.UniqueId);
        UpdateSelection();
        // Both pictures start loading together, and the returned task ends when both are done; the
        // row is put in place without waiting for them.
        var thumbnails = Task.WhenAll(SetWearer(equipment), equipmentThumbnail.SetEquipment(equipment, detail: true));
        EnterAnimation.Skip();
        return thumbnails;
    }

    /// <summary>Puts the row in its place at once; the list moves its rows itself.</summary>
    public void Show() => EnterAnimation.Skip();

    public void PrepareEnterAnimation() => EnterAnimation.Prepare();

    public Task PlayEnterAnimation() => EnterAnimation.Play();

    private async Task SetWearer(UserEquipmentData equipment)
    {
        // The wearer's part is switched on only after the portrait has loaded, and is hidden at
        // once for a piece that nobody wears.
        if (equipment.GetWearer() is { } wearer)
        {
            (await equipedThumbnail.SetCharacter(wearer)).SetLevel(null);
            equipedRoot.SetActive(true);
        }
        else
        {
            equipedRoot.SetActive(false);
        }
    }

    public void UpdateSelection()
    {
        if (HasContent)
        {
            selectionRoot.SetActive(Content!.UserEquipmentId == viewModel.SelectionUserEquipmentId);
        }
    }

    public void SetLockState(ulong userEquipmentId)
    {
        // With no content the left side is null, which equals no id, so an empty row ignores the
        // notice.
        if (Content?.UserEquipmentId == userEquipmentId)
        {
            lockRoot.SetActive(Equipments.IsLock(userEquipmentId));
        }
    }

    public void OnUpgradeEquipment(ulong userEquipmentId)
    {
        if (Content?.UserEquipmentId == userEquipmentId)
        {
            nameText.text = Equipments.GetEquipment(userEquipmentId)!.GetName();
        }
    }

    public void OnItemClick()
    {
        SoundPlayer.Se(Sounds.Se.button_list).Forget();
        // The row does not mark itself here; every cell, the one selected before included, works
        // out its own mark when the selection changes.
        viewModel.SetSelection(Content!.UserEquipmentId);
    }
}
