/*
 * Shows one character in the select window's grid, with a mark on the one who wears the piece. The
 * cell does not move the mark itself: a click sends a request to the window's view model, and the
 * mark is redrawn when that reports a change. Initialize and SetViewModel come once, before the
 * first UpdateContents, which may then be called again with other content.
 */
using Modules.TextData;
using Modules.UI;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipCharacterGridScrollElementView : Component
{
    private const float Size = 160;

    // The room beneath the portrait is for the wearer's tag, which would hide the level on the portrait itself.
    private const float TagRoom = 48;

    /// <summary>
    /// 160 + 48 = 208; the row view uses it as the height of a grid row.
    /// </summary>
    internal const float Height = Size + TagRoom;

    /// <summary>
    /// Portrait and mark both stop 48 short of the bottom, and the tag is pushed down by the same
    /// 48 into that space.
    /// </summary>
    public static readonly Template<EquipCharacterGridScrollElementView> Template = new(cell => Skin.Stack(
            cell.thumbnailView = Skin.Thumbnail().Stretched(0, 0, 0, TagRoom),
            cell.equipedMark = Skin.Selection().Stretched(0, 0, 0, TagRoom).Containing(
                Skin.Tag(Skin.Text(TextData.Window.SelectEquipment_Equiped)).Floating(Anchor.Bottom, 0, -TagRoom)))
        .Sized(Size, Height));

    private ThumbnailView thumbnailView = null!;
    private EngineObject equipedMark = null!;
    private EquipCharacterSelectWindow.WindowViewModel windowViewModel = null!;
    private EquipCharacterScrollData? contentData;

    public void Initialize() =>
        thumbnailView.OnClickAsObservable().Subscribe(_ => OnThumbnailClick()).AddTo(this);

    public void SetViewModel(EquipCharacterSelectWindow.WindowViewModel viewModel)
    {
        windowViewModel = viewModel;
        windowViewModel.OnEquipedChangeAsObservable().Subscribe(_ => SetEquipMark()).AddTo(this);
    }

    /// <summary>
    /// The content is stored first because the mark compares against it; the returned task covers
    /// the portrait.
    /// </summary>
    public Task UpdateContents(EquipCharacterScrollData content)
    {
        contentData = content;
        SetEquipMark();
        return thumbnailView.SetCharacter(
            UserCharacterModel.Instance.GetCharacterByUniqueId(content.UserCharacterUniqueId)!);
    }

    /// <summary>
    /// Before the first content the mark is simply hidden, so a change reported early does no harm.
    /// </summary>
    public void SetEquipMark() => equipedMark.SetActive(
        contentData != null && contentData.UserCharacterUniqueId == windowViewModel.EquipedUserCharacterId);

    public void OnThumbnailClick()
    {
        if (contentData != null)
        {
            windowViewModel.RequestEquip(contentData.UserCharacterUniqueId);
        }
    }
}
