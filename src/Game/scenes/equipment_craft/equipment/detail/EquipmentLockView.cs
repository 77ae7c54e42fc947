/*
 * Shows whether a piece is locked and toggles that lock on a click. Set draws the state of the
 * piece it is given, while the click acts on the view model's selection and then calls Set to
 * redraw.
 */
using Modules.View;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>The padlock that keeps the selected piece from being sold or used up.</summary>
public sealed class EquipmentLockView : ViewBase<EquipmentViewModel>
{
    public static readonly Template<EquipmentLockView> Template = new(view =>
    {
        view.lockSprite = SkinArt.Of(Glyph.Lock);
        view.unLockSprite = SkinArt.Of(Glyph.Unlock);
        view.unLockColor = Palette.Quiet;
        view.lockButton = Skin.IconButton(view.iconImage = Skin.Icon(44));
        return view.lockButton;
    });

    private UIButton lockButton = null!;
    private UIImage iconImage = null!;
    private Sprite? lockSprite;
    private Sprite? unLockSprite;
    private Color lockColor = Color.White;
    private Color unLockColor = Color.White;

    public void Initialize() => lockButton.OnClick(OnLockButtonClick);

    /// <summary>
    /// An id the model does not know hides the whole button; the pattern below then counts the
    /// missing piece as unlocked.
    /// </summary>
    public void Set(ulong userEquipmentId)
    {
        var equipment = UserEquipmentModel.Instance.GetEquipment(userEquipmentId);
        Owner.SetActive(equipment != null);
        var locked = equipment is { Lock: true };
        iconImage.sprite = locked ? lockSprite : unLockSprite;
        iconImage.color = locked ? lockColor : unLockColor;
    }

    public void OnLockButtonClick()
    {
        if (ViewModel.SelectionUserEquipmentId is { } id)
        {
            // The change goes to the model first, because Set reads the lock back from there.
            UserEquipmentModel.Instance.ChangeLockState(id);
            Set(id);
        }
    }
}
